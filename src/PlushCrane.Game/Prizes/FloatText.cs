using System.Globalization;

namespace PlushCrane.Game;

/// <summary>
/// Numbers as the saved cabinets write them: up to 7 significant digits, '.' as the point, an exponent
/// of at least two digits for very small or large values ("1E-05"), whatever the player's culture.
/// </summary>
public static class FloatText
{
    public static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a finite float; false for empty text, garbage, infinities and NaN.</summary>
    public static bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
