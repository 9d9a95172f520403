using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>An unlocked stage and its best results.</summary>
public class StageModel : DBModel
{
    public const int StarCount = 3;

    // The states of a star reward.
    public const int NotEarned = 0;
    public const int Earned = 1;
    public const int Taken = 2;

    [PrimaryKey, MaxLength(11)]
    public int stageId { get; set; }

    /// <summary>1 once the stage's free hero draw was given.</summary>
    [MaxLength(11)]
    public int Reward { get; set; }

    /// <summary>The longest defence, in seconds.</summary>
    [MaxLength(11)]
    public int defenceTime { get; set; }

    /// <summary>The best share of wall health left after a win.</summary>
    [MaxLength(18)]
    public double hpRate { get; set; }

    /// <summary>Whether the stage has been won.</summary>
    [MaxLength(2)]
    public bool Challenge { get; set; }

    [MaxLength(2)]
    public int RewardFirst { get; set; }

    [MaxLength(2)]
    public int RewardSecond { get; set; }

    [MaxLength(2)]
    public int RewardThird { get; set; }

    /// <summary>The state of the reward for star 1, 2 or 3.</summary>
    public int getStarReward(int star) =>
        star switch
        {
            1 => RewardFirst,
            2 => RewardSecond,
            _ => RewardThird,
        };

    public void setStarReward(int star, int state)
    {
        if (star == 1)
        {
            RewardFirst = state;
        }
        else if (star == 2)
        {
            RewardSecond = state;
        }
        else
        {
            RewardThird = state;
        }
    }
}
