namespace Tarnwik.Game.UI.Tips;

/// <summary>The kinds of floating tip. All but the first belong to the fight.</summary>
public enum enumflutterType
{
    TextAndImg,
    Blood,

    /// <summary>Damage to the wall.</summary>
    Blood2,
    BloodDeBuff,
    BuffImmune,
    CriticalBlood,
}
