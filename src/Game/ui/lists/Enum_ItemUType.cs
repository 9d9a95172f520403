namespace Tarnwik.Game.UI.Lists;

/// <summary>What an item cell stands for.</summary>
public enum Enum_ItemUType
{
    None,
    Resource,
    Exp,
    Other,
    Upgrad,
    OtherUpgrade,
}
