using System.Numerics;

namespace PlushCrane.Content.Prizes;

/// <summary>What a muzzle shows, painted around its front.</summary>
[Flags]
public enum MuzzleMarks { None = 0, Nose = 1, Nostrils = 2, Smile = 4, Teeth = 8 }

/// <summary>Natural markings of a kind's first variant.</summary>
public enum NaturalMarks { None, Patches, Diamonds, Ridges }

/// <summary>
/// Where the face sits, in degrees on the head: eyes at ±EyeAzimuth from the front and EyeElevation
/// above the middle. No eyes when EyeSize is 0 (an animal with eyes of their own).
/// </summary>
public sealed record FaceLayout(float EyeAzimuth, float EyeElevation, float EyeSize, bool Cheeks,
    MuzzleMarks Muzzle, float NostrilElevation = 0, bool Mask = false, bool HeadSmile = false);

/// <summary>A kind's natural colours and its face.</summary>
public sealed record KindLook(Vector3 Main, Vector3 Accent, Vector3 Trim, Vector3 Nose, FaceLayout Face,
    NaturalMarks Marks = NaturalMarks.None, bool TrimIsHair = false)
{
    static Vector3 Rgb(int hex) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f);

    static readonly Vector3 Dark = Rgb(0x3A2A22);

    public static readonly KindLook[] All =
    [
        new(Rgb(0xB07A4A), Rgb(0xE8C9A0), Rgb(0x6B4428), Dark, new(20, 8, 9, true, MuzzleMarks.Nose)),
        new(Rgb(0x7DBE5A), Rgb(0xE6E9A0), Rgb(0xE04050), Dark, new(40, 28, 11, true, MuzzleMarks.None, HeadSmile: true), NaturalMarks.Diamonds),
        new(Rgb(0xC08A5A), Rgb(0xF0DCC0), Rgb(0x5A3A26), Dark, new(48, 22, 10, false, MuzzleMarks.Nostrils, 10), TrimIsHair: true),
        new(Rgb(0xF4A8B8), Rgb(0xFBD0DA), Rgb(0xE98AA0), Rgb(0x9A4A5A), new(25, 18, 8, true, MuzzleMarks.Nostrils)),
        new(Rgb(0x9AA8BC), Rgb(0xF2C6CC), Rgb(0xFFF6E0), Dark, new(30, 10, 8, true, MuzzleMarks.Nostrils)),
        new(Rgb(0xF6F0EA), Rgb(0xF8C8D0), Rgb(0xE890A0), Rgb(0xE87890), new(25, 5, 9, true, MuzzleMarks.Nose)),
        new(Rgb(0xE8B460), Rgb(0xF8E0B0), Rgb(0xA8582A), Dark, new(22, 12, 8.5f, true, MuzzleMarks.Nose), TrimIsHair: true),
        new(Rgb(0xF2CC60), Rgb(0xFAEBC0), Rgb(0x8A5A30), Dark, new(48, 22, 10, false, MuzzleMarks.Nostrils, 10), NaturalMarks.Patches),
        new(Rgb(0x9A6A44), Rgb(0xF0CCA8), Rgb(0x6A4426), Dark, new(18, 10, 8, false, MuzzleMarks.Nostrils | MuzzleMarks.Smile, 20, Mask: true)),
        new(Rgb(0x6AA8DC), Rgb(0xEEF6FF), Rgb(0x4A88BC), Dark, new(45, 5, 8, true, MuzzleMarks.Smile)),
        new(Rgb(0xF8F0D8), Rgb(0xE8E0C0), Rgb(0xF8A030), Dark, new(38, 15, 9, true, MuzzleMarks.None)),
        new(Rgb(0xA89ABC), Rgb(0xF0C0CC), Rgb(0x8A7A9C), Rgb(0x5A4A6A), new(20, 40, 7, true, MuzzleMarks.Nostrils | MuzzleMarks.Smile, 40)),
        new(Rgb(0x5A9A48), Rgb(0xD8E4A0), Rgb(0x3A6A30), Dark, new(0, 0, 0, false, MuzzleMarks.Nostrils | MuzzleMarks.Teeth, 35), NaturalMarks.Ridges),
        new(Rgb(0xC89060), Rgb(0xF2DCC0), Rgb(0x8A5A38), Dark, new(28, 10, 8.5f, true, MuzzleMarks.Nose)),
    ];
}
