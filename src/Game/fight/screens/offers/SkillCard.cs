namespace Tarnwik.Game.Fight.Screens.Offers;

/// <summary>A card that shows a skill and the emblem of the hero it belongs to.</summary>
public abstract class SkillCard : UIBaseItem
{
    public Label? TextName;
    public Image? ImageSkillIcon;
    public Image? ImageHeroIcon;
    public Label? TextDescription;

    /// <summary>Marks a skill that brings a new hero onto the field.</summary>
    public Node? NewObj;

    public override void Init(int id)
    {
        base.Init(id);
        var tables = DataManager.instance;
        if (tables.GetDataById<skillTable>(id) is not { } skill)
        {
            return;
        }

        TextName?.Text = tables.GetString(skill.skillName);
        TextDescription?.Text = tables.GetString(skill.skillDescription);
        UICommon.SetCommonIcon(ImageSkillIcon, UIConst.Atlas_Skill, skill.typeIcon);
        NewObj?.SetActive(skill.isNew == 1);
        if (tables.GetFirstData<heroTable>(nameof(heroTable.skillGroup), skill.skillGroup) is { } hero)
        {
            UICommon.SetCommonIcon(ImageHeroIcon, UIConst.Atlas_Hero, hero.heroSkillIcon);
        }
    }
}

/// <summary>A skill that can be picked.</summary>
public class UIFightChooseItem : SkillCard;

/// <summary>A skill that a boss has dropped.</summary>
public class UIFightSkillRewardItem : SkillCard;
