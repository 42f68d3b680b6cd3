using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    /// <summary>A run of matches: <c>step</c> within the current tier, tiers completed, and the running count.</summary>
    public readonly record struct StreakStatus(byte step, byte tier, ushort linear, StreakRewardData tierData)
    {
        public static bool AreEqual(StreakStatus a, StreakStatus b) => a.step == b.step && a.tier == b.tier;

        public override string ToString() => $"Streak Status: [tier:{tier}, step:{step}/{tierData.lengthRequirement}]";
    }

    public StreakStatus GetCurrentStreak() => GetCurrentStreakStatus();

    public StreakRewardData GetNextStreakReward() => GetStreakDataForTier(GetCurrentStreakStatus().tier + 1);

    public StreakStatus GetNextStreakStatus(StreakStatus current)
    {
        var next = current with { step = (byte)(current.step + 1), linear = (ushort)(current.linear + 1) };
        return next.step < current.tierData.lengthRequirement
            ? next
            : next with
            {
                step = 0,
                tier = (byte)(current.tier + 1),
                tierData = GetStreakDataForTier(current.tier + 1),
            };
    }

    /// <summary>Tiers repeat the level's table; a coin reward takes its amount from the level's entry data.</summary>
    public StreakRewardData GetStreakDataForTier(int tier)
    {
        var table = _state.StreakData.streaks ?? [];
        var length = (byte)table.Length;
        if (length == 0)
            throw new IndexOutOfRangeException("The level's streak table is empty");

        var data = table[(byte)tier % length];
        return data.rewardType == StreakReward.Coins
            ? data with
            {
                rewardCount = (ulong)_state.EntryData.streakCoinReward,
            }
            : data;
    }

    // Derived from the history, so that an undo takes its match out of the streak.
    private StreakStatus GetCurrentStreakStatus()
    {
        var status = new StreakStatus { tierData = GetStreakDataForTier(0) };
        foreach (var action in Buffers.Actions.Reverse())
        {
            if (action.actionType == ActionType.DrawFromStock)
            {
                status = status with { step = 0, linear = 0 };
            }
            else if (action.actionType == ActionType.MatchTile)
            {
                // The match that completes a tier counts twice.
                var next = GetNextStreakStatus(status);
                status = next.tier == status.tier ? next : next with { linear = (ushort)(next.linear + 1) };
            }
        }
        return status;
    }
}
