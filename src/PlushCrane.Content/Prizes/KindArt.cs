using System.Numerics;
using PlushCrane.Content.Prizes.Animals;
using PlushCrane.Game;
using SkiaSharp;

namespace PlushCrane.Content.Prizes;

/// <summary>
/// How one animal kind is made and drawn, keyed by the prefab of its kind table row: the model's skeleton,
/// the colour of its catalog badges and tabs, the relief of its vinyl normal map, and its natural colours and face.
/// </summary>
public sealed record KindArt(string Prefab, Func<AnimalSketch> Sketch, SKColor Badge, Relief Relief, KindLook Look)
{
    static Vector3 Rgb(int hex) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f);

    static SKColor Sticker(uint hex) => new(hex | 0xFF000000);

    static readonly Vector3 Dark = Rgb(0x3A2A22);

    /// <summary>One row per kind; kept in kind order for the reader, found by prefab.</summary>
    public static readonly IReadOnlyList<KindArt> All =
    [
        new("Bear", Bear.Sketch, Sticker(0xB8794A), NormalMaps.Felt,
            new(Rgb(0xB07A4A), Rgb(0xE8C9A0), Rgb(0x6B4428), Dark, new(20, 8, 9, true, MuzzleMarks.Nose))),
        new("Hebi", Hebi.Sketch, Sticker(0x5FAE3E), NormalMaps.Scales(10),
            new(Rgb(0x7DBE5A), Rgb(0xE6E9A0), Rgb(0xE04050), Dark, new(40, 28, 11, true, MuzzleMarks.None, HeadSmile: true), NaturalMarks.Diamonds)),
        new("Uma", Uma.Sketch, Sticker(0xC98B5A), NormalMaps.Hair,
            new(Rgb(0xC08A5A), Rgb(0xF0DCC0), Rgb(0x5A3A26), Dark, new(48, 22, 10, false, MuzzleMarks.Nostrils, 10), TrimIsHair: true)),
        new("Buta", Buta.Sketch, Sticker(0xEE8FAA), NormalMaps.Skin,
            new(Rgb(0xF4A8B8), Rgb(0xFBD0DA), Rgb(0xE98AA0), Rgb(0x9A4A5A), new(25, 18, 8, true, MuzzleMarks.Nostrils))),
        new("Zou", Zou.Sketch, Sticker(0x8398BC), NormalMaps.Wrinkles,
            new(Rgb(0x9AA8BC), Rgb(0xF2C6CC), Rgb(0xFFF6E0), Dark, new(30, 10, 8, true, MuzzleMarks.Nostrils))),
        new("Usagi", Usagi.Sketch, Sticker(0xB68DD6), NormalMaps.Felt,
            new(Rgb(0xF6F0EA), Rgb(0xF8C8D0), Rgb(0xE890A0), Rgb(0xE87890), new(25, 5, 9, true, MuzzleMarks.Nose))),
        new("Lion", Lion.Sketch, Sticker(0xE29A2C), NormalMaps.Mane,
            new(Rgb(0xE8B460), Rgb(0xF8E0B0), Rgb(0xA8582A), Dark, new(22, 12, 8.5f, true, MuzzleMarks.Nose), TrimIsHair: true)),
        new("Kirin", Kirin.Sketch, Sticker(0xD9AE2E), NormalMaps.Patches,
            new(Rgb(0xF2CC60), Rgb(0xFAEBC0), Rgb(0x8A5A30), Dark, new(42, 22, 13, false, MuzzleMarks.Nostrils, 10), NaturalMarks.Patches)),
        new("Saru", Saru.Sketch, Sticker(0xA86B4A), NormalMaps.Felt,
            new(Rgb(0x9A6A44), Rgb(0xF0CCA8), Rgb(0x6A4426), Dark, new(18, 10, 8, false, MuzzleMarks.Nostrils | MuzzleMarks.Smile, 20, Mask: true))),
        new("Iruka", Iruka.Sketch, Sticker(0x3FA6D8), NormalMaps.Ripples,
            new(Rgb(0x6AA8DC), Rgb(0xEEF6FF), Rgb(0x4A88BC), Dark, new(45, 5, 8, true, MuzzleMarks.Smile))),
        new("Kamo", Kamo.Sketch, Sticker(0xE7AE1C), NormalMaps.Feathers,
            new(Rgb(0xF8F0D8), Rgb(0xE8E0C0), Rgb(0xF8A030), Dark, new(38, 15, 9, true, MuzzleMarks.None))),
        new("Hippo", Hippo.Sketch, Sticker(0x8C7CC0), NormalMaps.Skin,
            new(Rgb(0xA89ABC), Rgb(0xF0C0CC), Rgb(0x8A7A9C), Rgb(0x5A4A6A), new(20, 40, 7, true, MuzzleMarks.Nostrils | MuzzleMarks.Smile, 40))),
        new("Alligator", Alligator.Sketch, Sticker(0x4E9E5A), NormalMaps.Scales(16),
            new(Rgb(0x5A9A48), Rgb(0xD8E4A0), Rgb(0x3A6A30), Dark, new(0, 0, 0, false, MuzzleMarks.Nostrils | MuzzleMarks.Teeth, 35), NaturalMarks.Ridges)),
        new("Kangaroo", Kangaroo.Sketch, Sticker(0xCC8F56), NormalMaps.Hair,
            new(Rgb(0xC89060), Rgb(0xF2DCC0), Rgb(0x8A5A38), Dark, new(28, 10, 8.5f, true, MuzzleMarks.Nose))),
    ];

    static readonly KindArt[] ByKind = InKindOrder(KindTable.All, All);

    /// <summary>The art of kind 0 to the kind table's last.</summary>
    public static KindArt Of(int kind) => kind >= 0 && kind < ByKind.Length
        ? ByKind[kind]
        : throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such animal kind");

    /// <summary>The art row of each kind, in kind order; a kind without exactly one row, or a row of no kind, is a fault of the tables.</summary>
    internal static KindArt[] InKindOrder(IReadOnlyList<PrizeKind> kinds, IReadOnlyList<KindArt> art)
    {
        if (art.FirstOrDefault(a => !kinds.Any(k => k.Prefab == a.Prefab)) is { } stray)
            throw new InvalidOperationException($"art for \"{stray.Prefab}\", which is no kind of the kind table");
        return kinds.Select(k => art.Count(a => a.Prefab == k.Prefab) switch
        {
            1 => art.First(a => a.Prefab == k.Prefab),
            0 => throw new InvalidOperationException($"kind \"{k.Prefab}\" has no art"),
            _ => throw new InvalidOperationException($"kind \"{k.Prefab}\" has more than one art row"),
        }).ToArray();
    }
}
