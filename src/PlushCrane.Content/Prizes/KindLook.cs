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
    NaturalMarks Marks = NaturalMarks.None, bool TrimIsHair = false);
