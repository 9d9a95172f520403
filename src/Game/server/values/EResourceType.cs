namespace Tarnwik.Game.Server.Values;

/// <summary>The item ids that the rules use by meaning: first the needs, then the resources.</summary>
public static class EResourceType
{
    public const int E_RESOURCE_Warn = 1;
    public const int E_RESOURCE_Satiety = 2;
    public const int E_RESOURCE_Vigor = 3;

    /// <summary>As the kind of a base value, a change of interaction time rather than an item.</summary>
    public const int E_RESOURCE_Inter = 4;
    public const int E_RESOURCE_Heal = 5;
    public const int E_RESOURCE_Speed = 6;
    public const int E_RESOURCE_Health = 8;
    public const int E_RESOURCE_Wood = 101;
    public const int E_RESOURCE_Board = 102;
    public const int E_RESOURCE_Meat = 103;
    public const int E_RESOURCE_Food = 104;
    public const int E_RESOURCE_Coal = 105;
    public const int E_RESOURCE_ScrapIron = 106;
    public const int E_RESOURCE_Mold = 107;
    public const int E_RESOURCE_Ingot = 108;
    public const int E_RESOURCE_Furnace = 109;
    public const int E_RESOURCE_Iron = 110;
    public const int E_RESOURCE_Cylinder = 111;
    public const int E_RESOURCE_ConnectingRod = 112;
    public const int E_RESOURCE_Steamer = 113;
}
