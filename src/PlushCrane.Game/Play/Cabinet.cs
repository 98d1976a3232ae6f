using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// Everything that tells the two cabinets apart, one value each: what a play and a refill cost, the counter it
/// keeps, its bonus, the side of the room it stands on and the panel it is played with. The rules ask the
/// active one (<see cref="CS_ValueHolder.ActiveCabinet"/>) instead of asking <c>gameType</c> again.
/// </summary>
public sealed class Cabinet
{
    public static readonly Cabinet Practice = new()
    {
        GameType = 0,
        Name = "Practice",
        Side = 1,
        PlayFee = CS_ValueHolder.FEE_PLAY_0,
        RefillFee = CS_ValueHolder.FFEE_RELOAD_0,
        PlayCount = SavedSetting.Int(nameof(CS_ValueHolder.playcount_0), _ => 0, 0, int.MaxValue, h => h.playcount_0, (h, v) => h.playcount_0 = v),
        GotAllBonus = h => h.bonus_gotall_0,
        YoungUntilPlays = 49,
        NewPrizes = false,
        DailyRefill = false,
        PrizeKeys = "prizes0",
        Music = ("snd/BGM/ready_0", "snd/BGM/go_0", "snd/BGM/catch_0"),
        PanelButtons = new("bt_start_0", "bt_reset_0", "bt_H_0", "bt_V_0", "bt_FF_0"),
        AcrossKeys = PlayKeys.AcrossPractice,
    };

    public static readonly Cabinet Challenge = new()
    {
        GameType = 1,
        Name = "Challenge",
        Side = -1,
        PlayFee = CS_ValueHolder.FEE_PLAY_1,
        RefillFee = CS_ValueHolder.FFEE_RELOAD_1,
        PlayCount = SavedSetting.Int(nameof(CS_ValueHolder.playcount_1), _ => 0, 0, int.MaxValue, h => h.playcount_1, (h, v) => h.playcount_1 = v),
        GotAllBonus = h => h.bonus_gotall_1,
        YoungUntilPlays = 39,
        NewPrizes = true,
        DailyRefill = true,
        PrizeKeys = "prizes1",
        Music = ("snd/BGM/ready_1", "snd/BGM/go_1", "snd/BGM/catch_1"),
        PanelButtons = new("bt_start_1", "bt_reset_1", "bt_H_1", "bt_V_1", "bt_FF_1"),
        AcrossKeys = PlayKeys.AcrossChallenge,
    };

    public static readonly IReadOnlyList<Cabinet> Both = [Practice, Challenge];

    /// <summary>The cabinet a <c>gameType</c> names: 0 Practice, any other Challenge.</summary>
    public static Cabinet Of(int gameType) => gameType == Practice.GameType ? Practice : Challenge;

    /// <summary>The value of <c>gameType</c> while this cabinet is active; also its prize list's number.</summary>
    public required int GameType { get; init; }
    public required string Name { get; init; }
    /// <summary>+1 for the cabinet at x &gt; 0, -1 for the one at x &lt; 0: its layout is the practice one's times this in x.</summary>
    public required float Side { get; init; }
    public required int PlayFee { get; init; }
    public required int RefillFee { get; init; }
    /// <summary>The saved counter of plays started here, an entry of the value holder's settings table.</summary>
    public required SavedSetting PlayCount { get; init; }
    /// <summary>The coins for emptying this cabinet (a tuning value of the value holder).</summary>
    public required Func<CS_ValueHolder, int> GotAllBonus { get; init; }
    /// <summary>Up to this many plays the fill's size classes lean generous.</summary>
    public required int YoungUntilPlays { get; init; }
    /// <summary>Its fills bring kinds the player does not own yet; else only owned ones (with the vinyl draw).</summary>
    public required bool NewPrizes { get; init; }
    /// <summary>It gets a free refill on each new day played.</summary>
    public required bool DailyRefill { get; init; }
    /// <summary>The start of the ten store keys that keep where its prizes lie ("prizes0_type" ...).</summary>
    public required string PrizeKeys { get; init; }
    public required (string Ready, string Go, string Catch) Music { get; init; }
    public required PanelNames PanelButtons { get; init; }
    /// <summary>The keys that move its crane across.</summary>
    public required Key[] AcrossKeys { get; init; }

    /// <summary>The keys of the five panel buttons in the order start, refill, across, back, fast-forward.</summary>
    public Key[][] ButtonKeys => pButtonKeys ??= [PlayKeys.Start, PlayKeys.Refill, AcrossKeys, PlayKeys.Back, PlayKeys.FastForward];
    Key[][]? pButtonKeys;

    /// <summary>Its crane goes across to the left on screen (toward the room's middle), where the other cabinet stands.</summary>
    public bool AcrossLeft => Side > 0;

    public Cabinet Other => Of(1 - GameType);

    public int Plays(CS_ValueHolder v) => (int)PlayCount.Get(v);

    /// <summary>The object names of its five panel buttons.</summary>
    public sealed record PanelNames(string Start, string Reset, string H, string V, string FF);
}
