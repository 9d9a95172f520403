/*
 * Drives a sweep material by feeding it a growing _MoveTime. OnCreate makes the material, reads
 * the sprite's place in its texture and starts the SlowLight routine, which puts the material on
 * the image, sends the settings each frame and takes it off at the end. OnDisable cuts the sweep
 * short, and after that OnWaitAnim has to be called for another one.
 */
using System.Collections;

namespace Tarnwik.Game.UI.Widgets;

/// <summary>Sweeps a band of light across the image on its node for a while after it is created.</summary>
public class flowLight : Component
{
    private const float SweepSeconds = 20;
    private const float MaxLength = 0.5f;

    public Material? shader;
    public Color color = Color.FromBytes(255, 235, 4);
    public float power = 0.55f;
    public float speed = 5;
    public float largeWidth = 0.003f;
    public float littleWidth = 0.0003f;

    /// <summary>The distance between the wide band and the narrow one.</summary>
    public float length = 0.1f;

    /// <summary>The bands' slant, from 0 to 1.</summary>
    public float skewRadio = 0.2f;

    // The sprite's place in its texture.
    private float widthRate = 1;
    private float heightRate = 1;
    private float xOffsetRate;
    private float yOffsetRate;

    private float moveTime;
    private float endMoveTime;
    private Image? image;
    private Material? imageMat;

    public void OnWaitAnim(float seconds)
    {
        // Two routines running together would both add to moveTime and sweep at double speed, so
        // the old one is stopped first.
        StopRoutines(nameof(SlowLight));
        endMoveTime = seconds;
        StartRoutine(SlowLight(), nameof(SlowLight));
    }

    public void SetShader()
    {
        // The limits are written back to the fields, even without a material: a length of 0.8
        // becomes 0.5.
        length = Math.Clamp(length, 0, MaxLength);
        skewRadio = Maths.Clamp01(skewRadio);
        if (imageMat == null)
        {
            return;
        }

        imageMat.SetColor("_FlowlightColor", color);
        imageMat.SetFloat("_Power", power);
        imageMat.SetFloat("_MoveSpeed", speed);
        imageMat.SetFloat("_LargeWidth", largeWidth);
        imageMat.SetFloat("_LittleWidth", littleWidth);
        imageMat.SetFloat("_SkewRadio", skewRadio);
        imageMat.SetFloat("_Lengthlitandlar", length);
        imageMat.SetFloat("_MoveTime", moveTime);
        imageMat.SetFloat("_WidthRate", widthRate);
        imageMat.SetFloat("_HeightRate", heightRate);
        imageMat.SetFloat("_XOffset", xOffsetRate);
        imageMat.SetFloat("_YOffset", yOffsetRate);
    }

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        if (image == null)
        {
            return;
        }

        // A copy, because SetShader writes this image's own values into the material.
        imageMat = shader?.Copy() ?? new Material(MaterialKind.Sweep);
        (xOffsetRate, yOffsetRate, widthRate, heightRate) = (image.Sprite ?? Sprite.White).Uv;
        OnWaitAnim(SweepSeconds);
    }

    protected override void OnStart() => SetShader();

    protected override void OnDisable()
    {
        // A stopped routine never reaches its last line, so the material is taken off here.
        image?.Material = null;
        StopRoutines(nameof(SlowLight));
    }

    private IEnumerator SlowLight()
    {
        image?.Material = imageMat;
        moveTime = 0;
        // With an end time of zero or less no step runs, and the material comes off at once.
        while (moveTime < endMoveTime)
        {
            moveTime += Clock.DeltaTime;
            SetShader();
            Log.Info($"{moveTime}:{endMoveTime}");
            yield return null;
        }

        image?.Material = null;
    }
}
