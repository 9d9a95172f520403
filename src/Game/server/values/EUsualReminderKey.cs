namespace Tarnwik.Game.Server.Values;

/// <summary>The reminders that light red points.</summary>
public enum EUsualReminderKey
{
    EURK_CanDrawCard = 1,
    EURK_CanGainStageBoxReward = 2,
    EURK_CanUpgradeHero = 3,
    EURK_CanStarUpHero = 4,
    EURK_CanActivateTechTree = 5,
    EURK_CanGainTaskReward = 6,
}
