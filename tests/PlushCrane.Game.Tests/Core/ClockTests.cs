/*
 * Checks the value holder's clock arithmetic: how a moment becomes an int stamp, and how the
 * reward timer, the daily bonus days and the absence flag read such stamps back. Each test builds
 * a HolderRig at a fixed moment; its saved callback fills the store first, so stored stamps go
 * through the checks made at the holder's creation. Timer tests then move rig.Clock and ask the
 * same holder again.
 */
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// Days count from 1, so one is taken off before adding: Day(2026, 100, ...) is 10 April.
    /// </summary>
    static DateTime Day(int year, int dayOfYear, int h, int m, int s) => new DateTime(year, 1, 1, h, m, s).AddDays(dayOfYear - 1);

    [Fact]
    public void Stamps_of_one_moment()
    {
        var h = new HolderRig(new DateTime(2026, 12, 18, 14, 5, 30)).Holder;
        // Without seconds the stamp is two-digit year, day of the year, hour and minute: 26 352
        // 1405. With seconds the year is dropped, giving 352 140530, because all of them together
        // would overflow an int.
        Assert.Equal(263521405, h.GetNowTime(false));
        Assert.Equal(352140530, h.GetNowTime(true));
        Assert.Equal(26352, TimeStamps.Day(new DateTime(2026, 12, 18)));
    }

    [Theory]
    [InlineData(300, 900)]
    [InlineData(1199, 1)]
    [InlineData(1200, 0)]
    [InlineData(3600, 0)]
    public void Reward_timer_counts_down_from_twenty_minutes(int secondsLater, int expected)
    {
        var rig = new HolderRig(new DateTime(2026, 6, 10, 9, 0, 0));
        rig.Holder.lastTime_adRewarded = rig.Holder.GetNowTime(true);
        Assert.Equal(1200, rig.Holder.CheckRewardTimer());
        rig.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal(expected, rig.Holder.CheckRewardTimer());
    }

    /// <summary>
    /// Each case is the moment of the reward, the moment of the check and the seconds left. The
    /// stamp holds no year, so only the day of the year and the time of day can be compared. In the
    /// first case 86400 + 20 - 86390 gives 30 seconds elapsed, and 1200 - 30 is 1170.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int> Clock_cases => new()
    {
        // across midnight: 30 seconds elapsed
        { Day(2026, 100, 23, 59, 50), Day(2026, 101, 0, 0, 20), 1170 },
        // across the year end the day of the year falls from 365 to 1: a distance of 364 days
        { new DateTime(2026, 12, 31, 23, 55, 0), new DateTime(2027, 1, 1, 0, 5, 0), 0 },
        // clock set back within the same day: never longer than the interval
        { Day(2026, 200, 10, 0, 0), Day(2026, 200, 9, 59, 0), 1200 },
        { Day(2026, 200, 10, 0, 0), Day(2026, 200, 9, 0, 0), 1200 },
        // clock set back to the day before counts as a day forward
        { Day(2026, 200, 10, 0, 0), Day(2026, 199, 10, 5, 0), 0 },
        // the same day of the year one year later counts as the same day
        { Day(2025, 50, 12, 0, 0), Day(2026, 50, 12, 10, 0), 600 },
    };

    [Theory]
    [MemberData(nameof(Clock_cases))]
    public void Reward_timer_on_odd_clocks(DateTime rewardedAt, DateTime checkedAt, int expected)
    {
        var rig = new HolderRig(rewardedAt);
        rig.Holder.lastTime_adRewarded = rig.Holder.GetNowTime(true);
        rig.Clock.Set(checkedAt);
        Assert.Equal(expected, rig.Holder.CheckRewardTimer());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void Reward_timer_lets_the_reward_through_when_never_rewarded_or_the_stamp_is_garbage(int stored)
    {
        var rig = new HolderRig(new DateTime(2026, 3, 3, 0, 0, 1), saved: p => p.SetInt("lastTime_adRewarded", stored));
        // a stamp no clock can give is brought to the nearest one that it can (day 366, 23:59:59 at most)
        Assert.Equal(Math.Clamp(stored, 0, 366235959), rig.Holder.lastTime_adRewarded);
        // 3 March is day 62, many days from both ends of the clamp (day 0 and day 366), so the
        // wait is over either way.
        Assert.Equal(0, rig.Holder.CheckRewardTimer());
    }

    [Theory]
    [InlineData(99152, 27069, true)]  // one start with the clock in 2099
    [InlineData(26353, 26351, true)]  // two days ahead
    [InlineData(26352, 26351, false)] // one day ahead: a clock a little off is left alone
    [InlineData(27001, 26365, false)] // one day ahead across the year end
    [InlineData(26300, 26351, false)]
    [InlineData(0, 26351, false)]
    public void A_bonus_day_after_tomorrow_is_taken_as_today_with_one_line(int stored, int today, bool ahead)
    {
        var now = Day(2000 + today / 1000, today % 1000, 12, 0, 0);
        var rig = new HolderRig(now, saved: p =>
        {
            p.SetInt("lastDay_bonusCoin", stored);
            p.SetInt("lastDay_bonusPrize", stored);
        });
        // Tomorrow is still accepted, and the calendar has to decide: 27001 directly follows 26365
        // though the numbers differ by 636.
        var expected = ahead ? today : stored;
        Assert.Equal((expected, expected), (rig.Holder.lastDay_bonusCoin, rig.Holder.lastDay_bonusPrize));
        Assert.Equal((expected, expected), (rig.Prefs.GetInt("lastDay_bonusCoin"), rig.Prefs.GetInt("lastDay_bonusPrize")));
        // Both keys are corrected, yet they share a single log line.
        Assert.Equal(ahead ? 1 : 0, rig.Log.Count("daily bonus:"));
    }

    [Theory]
    [InlineData(26340, 2026, 350, true)]
    [InlineData(26341, 2026, 350, false)]
    [InlineData(26360, 2027, 1, true)]
    [InlineData(26350, 2026, 350, false)]
    [InlineData(0, 2026, 350, false)]
    public void Long_absence_is_set_at_creation(int lastDayBonusCoin, int year, int dayOfYear, bool expected)
    {
        // Ten days since the last bonus set the flag and nine do not. Across the year end six
        // calendar days are enough, where the plain difference 27001 - 26360 is 641. A stored 0
        // leaves the flag off.
        var rig = new HolderRig(Day(year, dayOfYear, 8, 0, 0), saved: p => p.SetInt("lastDay_bonusCoin", lastDayBonusCoin));
        Assert.Equal(expected, rig.Holder.ohisashiburi);
    }

    [Fact]
    public void Granting_a_reward_adds_coins_stores_the_time_and_opens_the_pop_up()
    {
        var rig = new HolderRig(new DateTime(2026, 12, 18, 14, 5, 30));
        var h = rig.Holder;
        int before = h.coins;
        h.RewardBasedVideoRewarded();
        Assert.Equal(before + 2, h.coins);
        Assert.Equal(before + 2, rig.Prefs.GetInt("coins", -1));
        Assert.Equal(352140530, h.lastTime_adRewarded);
        Assert.Equal(352140530, rig.Prefs.GetInt("lastTime_adRewarded", -1));
        Assert.True(h.open_cutIn_reward);
        Assert.Equal(1200, h.CheckRewardTimer());
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false, 5)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true, 0)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true, 0)]
    public void Network_check_warns_only_without_a_network(NetworkReachability reach, bool reachable, int popUp)
    {
        var rig = new HolderRig(new DateTime(2026, 1, 1));
        rig.App.platform.reachability = () => reach;
        Assert.Equal(reachable, rig.Holder.CheckNetwork());
        // popUp is only compared with 5, so 5 expects the network pop-up open and 0 expects it
        // closed.
        Assert.Equal(popUp == 5, rig.Holder.open_cutIn_network);
    }
}
