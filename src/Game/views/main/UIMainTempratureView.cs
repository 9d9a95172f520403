/*
 * Picks one of three colours and its matching mark each game minute, from the server's verdict on
 * the environment and the current temperature. If the environment is bad but its row is missing,
 * the last colour and mark stay.
 */
namespace Tarnwik.Game.Views.Main;

/// <summary>Colours the temperature by how cold the village is: comfortable, cold or freezing.</summary>
public class UIMainTempratureView : Component
{
    public Image? ImagePad;
    public Node? normalObj;
    public Node? badValueObj1;
    public Node? badValueObj2;
    public Color ColorNormal;
    public Color ColorBadValue1;
    public Color ColorBadValue2;

    public void OnTimerTick(int minute)
    {
        if (!GameUIInterface.Instance.isEnvironmentBad())
        {
            Show(ColorNormal, normalObj);
        }
        else if (BuildingRows.Environment is { } environment)
        {
            // With a comfort of 10 and an offset of 5 the limit is 5: 4 degrees is freezing, while
            // exactly 5 is only cold.
            float freezing = environment.comfort - GameValue.temperature_bad_offset;
            bool isFreezing = GameUIInterface.Instance.GetCurTemperature() < freezing;
            Show(isFreezing ? ColorBadValue2 : ColorBadValue1, isFreezing ? badValueObj2 : badValueObj1);
        }
    }

    private void Show(Color color, Node? mark)
    {
        ImagePad?.Color = color;
        normalObj?.SetActive(mark == normalObj);
        badValueObj1?.SetActive(mark == badValueObj1);
        badValueObj2?.SetActive(mark == badValueObj2);
    }
}
