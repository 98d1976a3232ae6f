/*
 * Charges for plays and refills, hands out bonuses and records won prizes, keeping the figures in
 * the shared gValueHolder. StateFrameWork calls StartPlay or BuyRefill while the game waits; both
 * go through Pay first and then enter the next state. A bonus takes two steps: CheckBonus, run
 * from FixedUpdate, notes the kind in open_cutIn_bonus, and ClosingBonusWindow acts on that kind
 * and clears it. A win arrives from the chute's trigger through PrizeGoaled.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game;

// What a play and a refill cost, the bonuses, and the record of a won prize.
public partial class CS_GameManager
{
    /// <summary>Takes the fee of a play and counts it; false (with the coins window) when the coins do not cover it.</summary>
    bool StartPlay()
    {
        var v = gValueHolder;
        // Payment comes before any counting, so a refused play leaves the counters and the game
        // state as they were.
        if (v == null || !Pay(PlayFee, false)) return false;
        var played = v.ActiveCabinet.PlayCount;
        played.Set(v, played.Get(v) + 1);
        v.SaveValue(played.Key);
        // Counts down to zero and stays there; it is saved only when it changed.
        if (v.instcount > 0)
        {
            v.instcount--;
            v.SaveValue(nameof(CS_ValueHolder.instcount));
        }
        // Grows with each paid play and goes back to zero in PrizeGoaled, so it holds the plays
        // since the last recorded win.
        v.playcount_noprize++;
        v.SaveValue(nameof(CS_ValueHolder.playcount_noprize));
        v.RecordPlayStarted(PlayFee);
        Log.Info($"GameManager: play {v.playcount_0 + v.playcount_1} started in cabinet {v.gameType}");
        gPrizeManager?.SavePrizes(v.gameType);
        // From here the clock takes over: FixedUpdate moves Paid on to Ready after two seconds.
        SetGameState(GameState.Paid);
        return true;
    }

    void BuyRefill()
    {
        // The refill is recorded only once paid for; Reset then replaces the prizes and enters
        // Refilled.
        if (!Pay(RefillFee, true)) return;
        gValueHolder?.RecordRefill(RefillFee);
        Log.Info($"GameManager: refill bought for cabinet {GameType}");
        Reset();
    }

    bool Pay(int theFee, bool theRefill)
    {
        var v = gValueHolder;
        if (v == null) return false;
        // Coins equal to the fee are enough: with a fee of 100, 100 coins pay and leave 0, while
        // 99 are refused.
        if (v.coins < theFee)
        {
            gSoundMachine?.PlaySE(If_error);
            // Set before the window is opened, so the refusal it reports is this one.
            pRefused = (theFee, theRefill);
            v.open_cutIn_money = true;
            return false;
        }
        v.SubCoins(theFee);
        gSoundMachine?.PlaySE(If_start);
        return true;
    }

    /// <summary>Asks the display for the camera hint on some plays, until the player has turned and zoomed.</summary>
    void CameraHint()
    {
        var v = gValueHolder;
        if (v == null) return;
        // Plays of both cabinets are added up. This runs on each entry to Waiting, so the same
        // total can come by twice, for instance after a refill.
        int n = v.playcount_0 + v.playcount_1;
        if (n <= 0) return;
        // Until the camera has been turned, the hint comes at totals 1, 5, 10, 15 and so on; after
        // that the zoom hint comes at 10, 20, 30 until the player has zoomed.
        if (!v.ever_camera_move && (n == 1 || n % 5 == 0)) v.open_cutIn_camera = CameraHintKind.Turn;
        else if (v.ever_camera_move && !v.ever_camera_zoom && n % 10 == 0) v.open_cutIn_camera = CameraHintKind.Zoom;
    }

    /// <summary>
    /// The daily coins are paid with the stamp that marks them taken, so one save holds both: a game closed
    /// while the message is up keeps them. The daily refill's stamp waits for the refill itself, at the close.
    /// </summary>
    public void CheckBonus()
    {
        var v = gValueHolder;
        if (v == null) return;
        int today = TimeStamps.Day(app.clock.now);
        if (DayDue(ref v.lastDay_bonusCoin, nameof(CS_ValueHolder.lastDay_bonusCoin), today))
        {
            v.lastDay_bonusCoin = today;
            v.SaveValue(nameof(CS_ValueHolder.lastDay_bonusCoin));
            v.AddCoins(v.bonus_daily);
            v.RecordCoinsGained(CoinSource.Bonus, v.bonus_daily);
            v.open_cutIn_bonus = BonusKind.DailyCoins;
        }
        var cabinet = v.ActiveCabinet;
        // If the daily coins were granted just above, the two bonuses merge into one window;
        // otherwise the refill gets its own.
        if (cabinet.DailyRefill && DayDue(ref v.lastDay_bonusPrize, nameof(CS_ValueHolder.lastDay_bonusPrize), today))
            v.open_cutIn_bonus = v.open_cutIn_bonus == BonusKind.DailyCoins ? BonusKind.CoinsAndRefill : BonusKind.DailyRefill;
        // A daily bonus goes first. The emptied-cabinet bonus needs no stamp, since its condition
        // still holds at a later check.
        if (v.open_cutIn_bonus != BonusKind.None) return;
        // At least one play is required, so a cabinet that is empty because it was never filled
        // earns nothing.
        if (cabinet.Plays(v) >= 1 && ActivePrizeCount() == 0) v.open_cutIn_bonus = BonusKind.CabinetEmptied;
    }

    /// <summary>Whether a bonus is due today; the very first check only records the day.</summary>
    bool DayDue(ref int theLastDay, string theKey, int theToday)
    {
        // Zero means no day is recorded yet. With 0 stored and today 500, the day becomes 500 and
        // nothing is due; on day 501 the bonus is due; if the clock is set back to 499 it is not.
        // theKey must name the field passed by reference, as that is what gets saved.
        if (theLastDay != 0) return theLastDay < theToday;
        theLastDay = theToday;
        gValueHolder?.SaveValue(theKey);
        return false;
    }

    public void ClosingBonusWindow()
    {
        var v = gValueHolder;
        gSoundMachine?.PlaySE(If_close);
        if (v == null) return;
        // Goes back to the play's own speed before the bonus is carried out.
        Time.timeScale = v.timeScale;
        switch (v.open_cutIn_bonus)
        {
            case BonusKind.DailyCoins:
                // CheckBonus has already added these coins, so only the sound is left to do;
                // adding them here would pay twice.
                gSoundMachine?.PlaySE(If_purchase);
                break;
            case BonusKind.DailyRefill:
                DailyRefill(v);
                break;
            case BonusKind.CoinsAndRefill:
                gSoundMachine?.PlaySE(If_purchase);
                DailyRefill(v);
                break;
            case BonusKind.CabinetEmptied:
                // Unlike the daily coins, this bonus is paid at the close, followed by a free
                // refill.
                GiveCoins(v.ActiveCabinet.GotAllBonus(v));
                Reset();
                break;
        }
        // Cleared last, because the switch above reads it; while it is set, CheckBonus does not
        // look for an emptied cabinet.
        v.open_cutIn_bonus = BonusKind.None;
    }

    void DailyRefill(CS_ValueHolder v)
    {
        // The day is read afresh, so a window left open into the next day stamps that next day.
        v.lastDay_bonusPrize = TimeStamps.Day(app.clock.now);
        v.SaveValue(nameof(CS_ValueHolder.lastDay_bonusPrize));
        Reset();
    }

    void GiveCoins(int theCoins)
    {
        gValueHolder?.AddCoins(theCoins);
        gValueHolder?.RecordCoinsGained(CoinSource.Bonus, theCoins);
        gSoundMachine?.PlaySE(If_purchase);
    }

    public void PrizeGoaled(int theType, int thePrizeIndex, int theSize)
    {
        Log.Info($"GameManager: prize goaled type {theType} index {thePrizeIndex} size {theSize}");
        var v = gValueHolder;
        // Only type 0 has a row in the prize table; other types are logged and otherwise ignored.
        if (theType != 0 || v == null) return;
        if (thePrizeIndex < 0 || thePrizeIndex >= v.prizeTable.Length)
        {
            Log.Warn($"GameManager: no prize table row {thePrizeIndex}");
            return;
        }
        // Apply hands back the updated row, which has to be put into the table below before the
        // table is saved.
        var (row, result, crown) = WinRecord.Apply(v.prizeTable[thePrizeIndex], theSize, v);
        // The count of kinds owned rises only on the first win of a kind; rows of style 1 are
        // counted in vinylNum as well.
        if (result == WinResult.FirstWin)
        {
            v.ownKindNum++;
            if (row.style == 1) v.vinylNum++;
        }
        v.latestPrizeID = thePrizeIndex;
        v.prizeTable[thePrizeIndex] = row;
        v.RecordPrizeWon(row.id);
        Log.Info($"GameManager: won prize id {row.id}, {row.own} held");
        v.SaveValue(nameof(CS_ValueHolder.prizeTable));
        // CS_Goal erases the prize before it reports the win, so this save comes after the
        // erasure.
        gPrizeManager?.SavePrizes(v.gameType);
        PlayerPrefs.Save();
        v.playcount_noprize = 0;
        v.SaveValue(nameof(CS_ValueHolder.playcount_noprize));
        v.ohisashiburi = false;
        Celebrate(thePrizeIndex, result, theSize, crown);
    }
}
