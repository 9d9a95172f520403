namespace Tarnwik.Game.Fight.Skills;

/// <summary>A monster's volley at the wall.</summary>
public class XFightEnemySkill : XFightSkill<XFightEnemyBullet>;
