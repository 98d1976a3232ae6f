using System.Globalization;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Time stamps from the local clock, the video-reward timer and the network check.</summary>
public partial class CS_ValueHolder
{
    /// <summary>A rewarded video was asked for and has not been rewarded yet.</summary>
    bool pRewardPending;
    AndroidTool.AdCallBack? pRewardCallback;

    /// <summary>The current minute stamp, or the second stamp when <paramref name="theSec"/> is true.</summary>
    public int GetNowTime(bool theSec)
    {
        var now = app.clock.now;
        return theSec ? TimeStamps.Second(now) : TimeStamps.Minute(now);
    }

    /// <summary>Seconds still to wait before the next video reward; 0 when one may be taken now.</summary>
    public int CheckRewardTimer() => RewardWait(GetNowTime(true), lastTime_adRewarded);

    /// <summary>
    /// Bonus day stamps more than a day after today, left by a clock that once ran ahead, are taken as today:
    /// kept as they are, they would hold the daily bonuses back until that day came, years perhaps.
    /// </summary>
    void BonusDaysNotAhead(DateTime now)
    {
        int today = TimeStamps.Day(now);
        var ahead = new List<string>();
        if (TimeStamps.DaysAfter(lastDay_bonusCoin, now) > 1)
        {
            ahead.Add(lastDay_bonusCoin.ToString(CultureInfo.InvariantCulture));
            lastDay_bonusCoin = today;
            SaveValue(nameof(lastDay_bonusCoin));
        }
        if (TimeStamps.DaysAfter(lastDay_bonusPrize, now) > 1)
        {
            ahead.Add(lastDay_bonusPrize.ToString(CultureInfo.InvariantCulture));
            lastDay_bonusPrize = today;
            SaveValue(nameof(lastDay_bonusPrize));
        }
        if (ahead.Count > 0)
            Log.Notice($"daily bonus: the saved day {string.Join(" and ", ahead.Distinct())} lies after today ({today}), so the clock once ran ahead; it counts as today and the next bonus comes tomorrow");
    }

    /// <summary>
    /// The wait on two second stamps. The stamps carry no year and the day difference is taken as a
    /// distance, so a year end or a clock set back to an earlier day never blocks the reward for long, and
    /// a clock set back within the day waits one interval at most.
    /// </summary>
    static int RewardWait(int now, int last)
    {
        static (int Day, int Hour, int Minute, int Second) Split(int s) => (s / 1000000, s / 10000 % 100, s / 100 % 100, s % 100);
        var n = Split(now);
        var l = Split(last);
        long elapsed = ((Math.Abs((long)n.Day - l.Day) * 24 + n.Hour - l.Hour) * 60 + n.Minute - l.Minute) * 60 + n.Second - l.Second;
        // a clock set back must not make the wait longer than the interval itself
        return (int)Math.Clamp(REWARD_INTERVAL - elapsed, 0, REWARD_INTERVAL);
    }

    /// <summary>Grants one video reward: the coins, the reward time stored, the reward pop-up.</summary>
    public void RewardBasedVideoRewarded()
    {
        AddCoins(REWARD_COINS_0);
        RecordCoinsGained(CoinSource.Reward, REWARD_COINS_0);
        lastTime_adRewarded = GetNowTime(true);
        SaveValue(nameof(lastTime_adRewarded));
        gGUI_Menu?.OpenPopUp(PopUpType.Reward);
    }

    /// <summary>Opens the network warning when the device has no network; true when it has one.</summary>
    public bool CheckNetwork()
    {
        if (app.platform.internetReachability != NetworkReachability.NotReachable) return true;
        gGUI_Menu?.OpenPopUp(PopUpType.Network);
        return false;
    }

    /// <summary>
    /// A press of a reward button ("bt_reward"): asks the host for a rewarded video whose end grants the
    /// reward. Refused (false) while the wait runs or without a network; the caller plays the error sound.
    /// </summary>
    public bool RequestVideoReward()
    {
        int wait = CheckRewardTimer();
        if (wait > 0)
        {
            Log.Info($"reward: {wait} s to wait");
            return false;
        }
        if (!CheckNetwork()) return false;
        pRewardPending = true;
        pRewardCallback ??= OnRewardVideoWatched;
        AndroidTool.single.CallAdEvent(AndroidToolEnum.None, pRewardCallback);
        return true;
    }

    // The host's report stays registered, so a repeated report must not pay twice for one video.
    void OnRewardVideoWatched()
    {
        if (!pRewardPending)
        {
            Log.Warn("reward: the host reported a video nobody asked for; nothing granted");
            return;
        }
        pRewardPending = false;
        RewardBasedVideoRewarded();
    }
}
