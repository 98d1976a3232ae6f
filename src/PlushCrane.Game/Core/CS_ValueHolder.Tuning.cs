namespace PlushCrane.Game;

/// <summary>How the game gets easier or harder with the player's progress.</summary>
public partial class CS_ValueHolder
{
    /// <summary>(big, middle, small) counts of a refill, chosen by the first line that holds.</summary>
    static readonly (float Below, int Big, int Middle, int Small)[] SizeLines =
    {
        (0.1f, 5, 0, 0),
        (0.2f, 2, 4, 0),
        (0.4f, 1, 5, 0),
        (0.5f, 0, 6, 0),
        (0.6f, 1, 4, 1),
        (0.7f, 2, 2, 2),
        (0.8f, 3, 0, 4),
        (0.9f, 1, 0, 6),
        (float.PositiveInfinity, 0, 0, 8),
    };

    /// <summary>The refill while fewer than two, and fewer than four, kinds are owned.</summary>
    public static readonly (int Big, int Middle, int Small) FirstKindsFill = (0, 4, 1);
    static readonly (int Big, int Middle, int Small) FewKindsFill = (0, 5, 1);

    static int Total((int Big, int Middle, int Small) c) => c.Big + c.Middle + c.Small;

    /// <summary>The most prizes one refill can bring, over every line and the two young-collection fills.</summary>
    public static readonly int MOST_PRIZES_IN_A_FILL = Math.Max(
        Math.Max(Total(FirstKindsFill), Total(FewKindsFill)), SizeLines.Max(l => Total((l.Big, l.Middle, l.Small))));

    /// <summary>Prizes of size class <paramref name="theSize"/> (0 big, 1 middle, 2 small) in a refill drawn with <paramref name="theRandom"/>.</summary>
    public int GetSizeNum(int theSize, float theRandom)
    {
        (int Big, int Middle, int Small) counts;
        if (ownKindNum < 2) counts = FirstKindsFill;
        else if (ownKindNum < 4) counts = FewKindsFill;
        else
        {
            var line = SizeLines.First(l => theRandom < l.Below);
            counts = (line.Big, line.Middle, line.Small);
        }
        return theSize switch { 0 => counts.Big, 1 => counts.Middle, 2 => counts.Small, _ => 0 };
    }

    /// <summary>Mass factor of a prize drawn at <paramref name="theScale"/>: big prizes gain weight faster than their scale squared.</summary>
    public float GetWeightCoefficient(float theScale, int theStyle)
    {
        float c = theScale < 1f ? theScale * theScale : MathF.Pow(theScale, 2.7f);
        return theStyle == 1 ? c * 0.5f : c;
    }

    public float GetVinylProbability()
    {
        if (vinylNum == 0 || vinylMax <= 0) return 0f;
        return 0.05f + 0.07f * vinylNum / vinylMax;
    }

    /// <summary>The grip a player who owns nothing yet gets, for the grab and for the carry.</summary>
    public const float FIRST_GRIP = 7000f;

    /// <summary>The claw's grip for the grab; generous for a young collection or a returning player.</summary>
    public float GetInitialSpringValue()
    {
        if (ohisashiburi) return 6000f;
        switch (ownKindNum)
        {
            case 0: return FIRST_GRIP;
            case 1: return 6000f;
            case 2: return 5000f;
            case 3: return 4000f;
        }
        if (playcount_noprize <= 5) return 3000f;
        if (playcount_noprize <= 10) return 500f * playcount_noprize;
        return 3000f + 1000f * Random.value;
    }

    /// <summary>The claw's grip on the way back to the chute: the grab's grip weakened by a drawn class.</summary>
    public float GetMovingSpringValue()
    {
        var t = MovingThresholds();
        float v = Random.value;
        int gripClass = v < t[0] ? 0 : v < t[1] ? 1 : v < t[2] ? 2 : v < t[3] ? 3 : 4;
        float s = GetInitialSpringValue();
        return gripClass switch
        {
            0 => s,
            1 => s / 7.5f,
            2 => s / 15f,
            3 => s / 30f,
            _ => 0f,
        };
    }

    float[] MovingThresholds()
    {
        float f = (float)ownKindNum / PrizeTable.RowCount;
        if (ownKindNum < 2) return new[] { 1.1f, 1.1f, 1.1f, 1.1f };
        if (playcount_noprize > 5) return new[] { 0.1f, 0.5f, 1.1f, 1.1f };
        if (f < 0.1f) return new[] { 0f, 0.3f, 0.6f, 1.1f };
        if (f < 0.3f) return new[] { 0f, 0.1f, 0.5f, 0.8f };
        if (f < 0.5f) return new[] { 0f, 0f, 0.6f, 0.7f };
        return new[] { 0f, 0f, 0.3f, 0.5f };
    }
}
