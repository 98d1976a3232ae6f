namespace PlushCrane.Game;

/// <summary>The maker's web site: every page the game opens lives under this one host name.</summary>
public static class WebSite
{
    public const string Host = "plushcrane.example.org";

    /// <summary>The address of a fixed path ("/prize/howtoe.html") on the site.</summary>
    public static string Url(string path) => "https://" + Host + path;
}
