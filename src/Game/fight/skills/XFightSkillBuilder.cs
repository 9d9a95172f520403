/*
 * Turns a fighter's skills or a monster's row into a SkillParam and starts the volley that carries
 * it out. Both ways in follow one path: make a template, let NewAttack stamp it with id, owner and
 * target tag, let the caller's callback fill in the stats, then pass all to Start. A fighter's
 * attack is also shaped by the table row of each skill, applied in list order, so a later row can
 * replace what an earlier one set.
 */
namespace Tarnwik.Game.Fight.Skills;

/// <summary>Folds a fighter's list of skills, in order, into the numbers of one attack, and starts that attack.</summary>
public class XFightSkillBuilder : SafeSingleton<XFightSkillBuilder>
{
    /// <summary>A nova falls at this speed, whatever its hero and skills say.</summary>
    private const float NovaSpeed = 4;

    /// <summary>A skill's sound that leaves the present one.</summary>
    private const int KeepSound = -1;

    /// <summary>The first entry of a skill's <c>bulletEffect</c>.</summary>
    private enum BulletLook
    {
        Template = 1,
        Child,
        ShardChild,
    }

    /// <summary>The first entry of a skill's <c>hitEffect</c>.</summary>
    private enum HitLook
    {
        Own = 1,
        Shard,
    }

    /// <param name="intiSkillParam">Fills in the fighter's base stats, before any skill is folded.</param>
    /// <returns>The volley, already firing; null without skills.</returns>
    public xFightBaseSkill? BuildSkill(
        XFightRole? fightRole,
        SkillGroup skillGroup,
        List<skillEnum>? skillTypes,
        Action<SkillParam>? intiSkillParam
    )
    {
        if (!fightRole.Exists() || skillTypes is not { Count: > 0 })
        {
            return null;
        }

        var skillParam = NewAttack(fightRole, NewTemplate(skillGroup), XFightData.ENERMY_TAG);
        skillParam.skillGroup = skillGroup;
        // Chosen once, before the first shot. XFightSkill works out the aim anew for each shot,
        // and passes no target if this one is no longer live by then.
        skillParam.bulletParam.preTarget = XFightController.instance.enemyMgr.FindClosestEnemyToWallLine();
        intiSkillParam?.Invoke(skillParam);
        skillTypes.ForEach(skill => bulidBySkillType(skill, skillParam));
        if (skillGroup == SkillGroup.FrostNova)
        {
            // Set after the fold, because the callback or a skill may have written another speed;
            // set any earlier, it could be overwritten.
            skillParam.bulletParam.speed = NovaSpeed;
        }

        return Start(NewVolley(skillGroup), skillParam, fightRole);
    }

    public xFightBaseSkill? BuildEnemySkill(
        XFightRole? fightRole,
        monstersTable? monsterTab,
        Action<SkillParam>? intiSkillParam
    )
    {
        if (!fightRole.Exists() || monsterTab == null)
        {
            return null;
        }

        // An empty address means a blow without a projectile: XFightSkill then spawns nothing and
        // calls OnFire with true, on which XFightEnemy strikes the wall directly. So a row without
        // a bulletEffect entry still attacks.
        var template = new BulletParam
        {
            preTarget = XFightEvent.GetFightWall?.Invoke(),
            addressble = monsterTab.bulletEffect.FirstEntry?.Text ?? "",
            hitEffect = monsterTab.hitEffect.FirstEntry?.Text,
            fireSound = monsterTab.hitSound,
        };
        var skillParam = NewAttack(fightRole, template, XFightData.Wall_TAG);
        skillParam.attackEffect = monsterTab.attackEffect.FirstEntry?.Text;
        intiSkillParam?.Invoke(skillParam);
        return Start(new XFightEnemySkill(), skillParam, fightRole);
    }

    /// <summary>Folds one skill by the rules of its own family, whichever family the attack is of.</summary>
    public void bulidBySkillType(skillEnum skillType, SkillParam skillParam)
    {
        // An id without a row adds nothing, and the skills after it are still folded.
        if (DataManager.instance.GetDataById<skillTable>((int)skillType) is not { } row)
        {
            return;
        }

        skillParam.attackEffect = row.attackEffect.FirstEntry?.Text ?? skillParam.attackEffect;
        buildSkillBulletSound(skillParam.bulletParam, row);
        buildSkillBulletRes(skillParam.bulletParam, row);
        buildBulletHitRes(skillParam.bulletParam, row);

        var fold = new SkillFold(skillParam, row);
        fold.buildArcaneMissile(skillType);
        fold.buildFireball(skillType);
        fold.buildIceCone(skillType);
        fold.buildRollingWood(skillType);
        fold.buildFrostNova(skillType);
        fold.buildChainLightning(skillType);
    }

    /// <summary>
    /// The type must suit the volley that NewVolley picks for the same group. XFightWoodSkill casts
    /// its template to WoodBulletParam, so a plain BulletParam for Wood would throw there. Groups
    /// without a case of their own, FrostNova among them, get the plain template.
    /// </summary>
    public static BulletParam NewTemplate(SkillGroup skillGroup) =>
        skillGroup switch
        {
            SkillGroup.ChainLightning => new ChainLightningParam(),
            SkillGroup.Wood => new WoodBulletParam(),
            _ => new BulletParam(),
        };

    private static xFightBaseSkill NewVolley(SkillGroup skillGroup) =>
        skillGroup switch
        {
            SkillGroup.ChainLightning => new XFightSkill<XFightChainLightning>(),
            SkillGroup.FrostNova => new XFightSkill<XFightFrostNova>(),
            SkillGroup.Wood => new XFightWoodSkill<XFightWood>(),
            _ => new XFightSkill<XFightBullet>(),
        };

    private static SkillParam NewAttack(XFightRole owner, BulletParam template, string targetTag)
    {
        var skillParam = new SkillParam(template);
        skillParam.SetBaseArcane();
        template.id = UniqueIntIDGenerator.GenerateUniqueIntID();
        template.targetTag = targetTag;
        template.owner = owner;
        template.initPos = owner.GetFirePos();
        return skillParam;
    }

    /// <summary>The owner gets the volley before it fires, since the first shot reads its attack from there.</summary>
    private static xFightBaseSkill Start(xFightBaseSkill volley, SkillParam skillParam, XFightRole owner)
    {
        owner.FightSkill = volley;
        volley.Init(skillParam);
        return volley;
    }

    private static void buildSkillBulletSound(BulletParam bullet, skillTable row)
    {
        // A row with bulletSound -1 and hitSound 12 leaves the firing sound alone and sets the hit
        // sound to 12. The screen shake has no such value for keeping, so the last skill folded
        // decides it.
        bullet.fireSound = row.bulletSound == KeepSound ? bullet.fireSound : row.bulletSound;
        bullet.hitSound = row.hitSound == KeepSound ? bullet.hitSound : row.hitSound;
        bullet.shakeScreen = row.screenShake;
    }

    private static void buildSkillBulletRes(BulletParam bullet, skillTable row)
    {
        // Needs a kind and a name; with fewer than two entries the look stays as it is. Template
        // replaces the address, so the last one wins, while the child names of several skills add
        // up.
        if (row.bulletEffect is not [var kind, var name, ..])
        {
            return;
        }

        switch ((BulletLook)kind.Int)
        {
            case BulletLook.Template:
                bullet.addressble = name.Text;
                break;
            case BulletLook.Child:
                bullet.activeChildOfEffect.Add(name.Text);
                break;
            case BulletLook.ShardChild:
                bullet.secondaryActiveChildOfEffect.Add(name.Text);
                break;
        }
    }

    private static void buildBulletHitRes(BulletParam bullet, skillTable row)
    {
        // Three entries are needed here, as the effect and its child are replaced as a pair; a row
        // with only two is passed over.
        if (row.hitEffect is not [var kind, var effect, var child, ..])
        {
            return;
        }

        switch ((HitLook)kind.Int)
        {
            case HitLook.Own:
                (bullet.hitEffect, bullet.activeChildHitEffect) = (effect.Text, child.Text);
                break;
            case HitLook.Shard:
                (bullet.secondaryHitEffect, bullet.secondaryActiveChildHitEffect) = (effect.Text, child.Text);
                break;
        }
    }
}
