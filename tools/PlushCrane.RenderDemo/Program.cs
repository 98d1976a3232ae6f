using System.Diagnostics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib;
using PlushCrane.RenderDemo;

// Draws the render demo in a window and prints what the frames cost:
//   dotnet run --project tools/PlushCrane.RenderDemo -c Release -- [--frames N] [--screenshot FILE] [--toys N] [--uncapped]
//   ... -- --animals [--plush NN] [--vinyl NN] [--yaw DEG] --screenshot FILE   (every animal, plush and vinyl, turned by DEG)
//   ... -- --aimed-play FILE --frames 6000   (the game played by aim until the claw lifts a prize, saved as FILE)
//   ... -- --aimed-play FILE --win-shot WIN --frames 9000   (and on to the win: its detail view saved as WIN, then closed)
//   ... add --replay-shots DIR   (before closing it, the win's replay: its start, middle and end and the view after it, in DIR)
//   ... -- --catalog-tour DIR   (pictures of the catalog's pages, detail views and win messages, saved in DIR)
//   ... -- --gui-art DIR   (every screen image as PNG under DIR, and contact sheets per folder)
int frames = 120, toys = 0;
string? shot = null;
bool animals = false;
string? aimed = null, tour = null, winShot = null, replayShots = null;
string plush = "00", vinylVariant = "00";
float yaw = AnimalLineup.FrontLeft;
bool uncapped = false;
string? guiArt = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i]); break;
        case "--screenshot": shot = args[++i]; break;
        case "--toys": toys = int.Parse(args[++i]); break;
        case "--uncapped": uncapped = true; break;
        case "--animals": animals = true; break;
        case "--aimed-play": aimed = args[++i]; break;
        case "--catalog-tour": tour = args[++i]; break;
        case "--win-shot": winShot = args[++i]; break;
        case "--replay-shots": replayShots = args[++i]; break;
        case "--plush": plush = args[++i]; break;
        case "--vinyl": vinylVariant = args[++i]; break;
        case "--gui-art": guiArt = args[++i]; break;
        case "--yaw": yaw = float.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"render-demo: unknown option {args[i]}"); return 2;
    }
}

if (tour != null)
{
    new CatalogTour(tour).Run();
    return 0;
}
if (guiArt != null)
{
    GuiArtSheets.Write(guiArt);
    return 0;
}
if (aimed != null)
{
    new AimedPlay(aimed, winShot, replayShots).Run(frames);
    return 0;
}
var app = new App();
if (animals) AnimalLineup.Register(app, plush, vinylVariant, yaw);
else DemoScene.Register(app, toys);
app.Boot(animals ? AnimalLineup.Name : DemoScene.Name);
var size = animals ? (1280, 1000) : (800, 1200);
var host = new WindowHost(app, size, "Plush Crane render demo") { screenshotAtEnd = shot };
var frameMs = new List<double>();
var submitMs = new List<double>();
long last = 0;
host.beforeFrame += frame =>
{
    if (frame == 0 && uncapped) Raylib_cs.Raylib.SetTargetFPS(0);
    long now = Stopwatch.GetTimestamp();
    // the first frames upload meshes and textures; leave them out of the figures
    if (frame > 10)
    {
        frameMs.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        submitMs.Add(host.renderer!.lastFrame.submitMilliseconds);
    }
    last = now;
};
host.Run(frames);
if (frameMs.Count > 0)
{
    var s = host.renderer?.lastFrame;
    frameMs.Sort();
    submitMs.Sort();
    Console.WriteLine($"render demo: {toys} toys, {frameMs.Count} frames measured{(uncapped ? ", uncapped" : ", capped at 60")}");
    Console.WriteLine($"frame median: {frameMs[frameMs.Count / 2]:F2} ms");
    Console.WriteLine($"frame p95: {frameMs[(int)(frameMs.Count * 0.95)]:F2} ms");
    Console.WriteLine($"scene submit median: {submitMs[submitMs.Count / 2]:F2} ms");
}
return 0;
