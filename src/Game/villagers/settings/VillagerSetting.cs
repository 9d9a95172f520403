namespace Tarnwik.Game.Villagers.Settings;

/// <summary>The speeds, sizes and anchors of villagers, as content/settings/VillagerSetting.xml sets them.</summary>
public class VillagerSetting
{
    public static Action? OnSettingChanged;

    /// <summary>Units a second.</summary>
    public float walkSpeed = 1;

    /// <summary>Applies to anyone who is sick, hungry, tired or cold.</summary>
    public float sickWalkSpeedScale = 0.2f;
    public float escapWalkSpeedScale = 2;
    public float scale = 1;
    public float heroScale = 1;

    // Parts of the names of the nodes that bars and effects hang on.
    public string headPoint = "head";
    public string topPoint = "topPoint";
    public string middlePoint = "middlePoint";
    public string bottomPoint = "bottomPoint";

    public List<float> StateValueDownSliderConfig = [0.7f, 0.5f, 0.3f];
    public float StateValueDownSliderTime = 2;

    // The path agent's values.
    public bool updateRotation;
    public float angularSpeed = 120;
    public float acceleration = 8;
    public float stoppingDistance;
    public bool autoBraking = true;

    // These have no effect while the ground is flat and agents pass through each other.
    public bool updateUpAxis;
    public float radius = 0.05f;
    public float height = 0.05f;
    public int obstacleAvoidanceType;
}
