/*
 * Makes one of four calls on the tinter, chosen by isTween and isNight. Day is white, white and
 * phase 0; night is the caller's colour, the shared skeleton colour and NightFillPhase. A tween
 * runs between the two over the shared fade time.
 */
namespace Tarnwik.Game.Village.Weather;

/// <summary>Takes a node's art from its day colours to its night colours and back.</summary>
internal static class NightTint
{
    private const float NightFillPhase = 0.5f;

    public static void Apply(BlinkMaterials tinter, Color night, bool isNight, bool isTween)
    {
        var fill = XScenceEnviromentCtr.NightSkeletonColor;
        var seconds = XScenceEnviromentCtr.NightColorFadeTime;
        if (isTween && isNight)
        {
            tinter.TweeDayNightColor(Color.White, night, Color.White, fill, NightFillPhase, seconds);
        }
        else if (isTween)
        {
            tinter.TweeDayNightColor(night, Color.White, fill, Color.White, 0, seconds);
        }
        else if (isNight)
        {
            tinter.SetDayNightColor(night, fill, NightFillPhase);
        }
        else
        {
            tinter.SetDayNightColor(Color.White, Color.White, 0);
        }
    }
}
