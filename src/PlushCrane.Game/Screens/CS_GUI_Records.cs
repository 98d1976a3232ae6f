using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game;

/// <summary>
/// The records page, opened from the pause menu and from the album. It holds the play like the other
/// windows while it is up, and on closing goes back to where it was opened from.
/// </summary>
public class CS_GUI_Records : Component
{
    /// <summary>The code of the buttons that open the page.</summary>
    public const int CODE_RECORDS = 73521;
    public const int CODE_CLOSE = 73522;
    public const int RowCount = 7;

    public AudioClip? If_open, If_close;
    public GameObject? page;
    CS_ValueHolder? gValueHolder;
    CS_SoundMachine? gSoundMachine;
    Action? pBack;
    float pTimeScale;
    /// <summary>
    /// The frame the page was closed in, else -1: the window it goes back to opens in the next frame, so the key
    /// that closed the page does not also close that one.
    /// </summary>
    int pClosedAt = -1;
    bool pClosing => pClosedAt >= 0;

    public bool IsOpen => IsShown(page);

    protected override void Awake()
    {
        page = Child(gameObject, "page");
        WireButtons(gameObject, theCode =>
        {
            if (theCode == CODE_CLOSE) Close();
        });
    }

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        gSoundMachine = FindWithTag("SoundMachine")?.GetComponent<CS_SoundMachine>();
    }

    /// <summary>Shows the page with today's figures; <paramref name="theBack"/> runs when it closes.</summary>
    public void Open(Action? theBack)
    {
        if (IsOpen || pClosing || gValueHolder is not { } v) return;
        pBack = theBack;
        pTimeScale = Time.timeScale;
        Time.timeScale = 0;
        v.open_records = true;
        Fill(v);
        Show(page, true);
        gSoundMachine?.PlaySE(If_open);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Show(page, false);
        gSoundMachine?.PlaySE(If_close);
        pClosedAt = Time.frameCount;
    }

    protected override void Update()
    {
        if (!pClosing || Time.frameCount == pClosedAt) return;
        pClosedAt = -1;
        if (gValueHolder is { } v) v.open_records = false;
        Time.timeScale = pTimeScale;
        var back = pBack;
        pBack = null;
        back?.Invoke();
    }

    /// <summary>Writes every figure of the records and the collection into the page's labels.</summary>
    public void Fill(CS_ValueHolder v)
    {
        int l = v.language;
        var r = v.records;
        SetText(page, "EJT", RecordTexts.Title(l));
        var heads = RecordTexts.Heads(l);
        for (int c = 0; c < 3; c++) SetText(page, "head_" + c, heads[c]);
        var names = RecordTexts.Rows(l);
        for (int row = 0; row < RowCount; row++)
        {
            SetText(page, $"row_{row}/name", names[row]);
            for (int c = 0; c < 3; c++) SetText(page, $"row_{row}/c{c}", Cell(r, row, c));
        }

        SetText(page, "gained", RecordTexts.CoinsGained(l));
        var sources = RecordTexts.Sources(l);
        int[] gained = { r.coinsFromBonuses, r.coinsFromRewards, r.coinsFromExchanges };
        for (int i = 0; i < 3; i++) Line($"source_{i}", sources[i], RecordTexts.Number(gained[i]));

        var collection = RecordTexts.Collection(l);
        var (gold, silver) = v.CrownCount();
        Line("collection_0", collection[0], RecordTexts.OutOf(v.ownKindNum, v.prizeTable.Length));
        Line("collection_1", collection[1], RecordTexts.OutOf(v.vinylNum, v.vinylMax));
        Line("collection_2", collection[2], RecordTexts.Crowns(l, gold, silver));

        var prizes = RecordTexts.Prizes(l);
        PrizeLine(v, "prize_0", prizes[0], r.firstPrize, r.firstPrizeDate);
        PrizeLine(v, "prize_1", prizes[1], r.latestPrize, r.latestPrizeDate);
    }

    /// <summary>Row of the table: plays, wins, win rate, coins on plays, on refills, longest miss run, best win run.</summary>
    static string Cell(PlayRecords r, int theRow, int theColumn)
    {
        int c = theColumn;
        return theRow switch
        {
            0 => RecordTexts.Number(r.Plays(c)),
            1 => RecordTexts.Number(r.Wins(c)),
            2 => RecordTexts.Percent(r.WinRate(c)),
            3 => RecordTexts.Number(c == PlayRecords.Both ? r.coinsOnPlays.Sum() : r.coinsOnPlays[c]),
            4 => RecordTexts.Number(c == PlayRecords.Both ? r.coinsOnRefills.Sum() : r.coinsOnRefills[c]),
            5 => RecordTexts.Number(r.missRunMax[c]),
            _ => RecordTexts.Number(r.winRunMax[c]),
        };
    }

    void Line(string thePath, string theName, string theValue)
    {
        SetText(page, thePath + "/name", theName);
        SetText(page, thePath + "/value", theValue);
    }

    void PrizeLine(CS_ValueHolder v, string thePath, string theName, int theId, int theDate)
    {
        SetText(page, thePath + "/name", theName);
        var row = v.prizeTable.FirstOrDefault(p => p.id == theId);
        bool won = theId != PlayRecords.NoPrize && row.prefab != null;
        SetText(page, thePath + "/EJT", won ? RecordTexts.Prize(v.language, theId, theDate) : RecordTexts.NoneYet(v.language));
        var kind = Child(page, thePath + "/kind");
        Show(kind, won);
        if (won) StripAndSetSprite(kind, "", "GUI/catalog/kind/", row.kind.ToString("00", System.Globalization.CultureInfo.InvariantCulture), v.language);
    }
}
