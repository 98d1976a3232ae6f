namespace PlushCrane.Game;

/// <summary>
/// Where the digits of a number go: right to left from the first digit's x, the second digit
/// <see cref="FirstStep"/> further left and each later one <see cref="Step"/> further, at most
/// <see cref="Limit"/> digits (higher ones are not drawn).
/// </summary>
public readonly record struct CatalogNumber(float X, float Y, float Width, float Height, float FirstStep, float Step, int Limit)
{
    public static CatalogNumber Even(float x, float y, float w, float h, int limit) => new(x, y, w, h, w, w, limit);

    /// <summary>Each drawn digit and its left edge, units first.</summary>
    public IEnumerable<(int Digit, float X)> Digits(int n)
    {
        n = Math.Max(0, n);
        float x = X;
        for (int place = 0; place < Limit; place++)
        {
            yield return (n % 10, x);
            if (n <= 9) yield break;
            n /= 10;
            x -= place == 0 ? FirstStep : Step;
        }
    }
}
