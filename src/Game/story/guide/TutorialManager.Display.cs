/*
 * Puts a guide step on the overlay. TryShow finds the target node from the row's path, picks the
 * overlay's stage and step, and gives that step its target; configAndPlayTutorial then sets
 * finger, dimming, highlight and text, and playTutorial starts it with a hook that leads to
 * tutorialComplete. A row that cannot be shown, or whose target is lost while it is current, is
 * withdrawn. The hooked steps are kept in a list so that they can be unhooked before the overlay
 * stops, and the highlights must be loaded beforehand to be used.
 */
using Tarnwik.Engine.Guide;

namespace Tarnwik.Game.Story.Guide;

// Showing a step on its target.
public partial class TutorialManager
{
    public const string DefaultSelectedEffect = "HighlightMask";

    // The first element of a step's path.
    private const int ColliderPath = 1;
    /// <summary>
    /// Kinds 3 and 4 both lead to the interface steps; only kind 1 leads to the scene steps.
    /// </summary>
    private const int ControlPath = 3;
    private const int ImagePath = 4;

    // The overlay's stages, and the steps of each.
    private const int TapStage = 1;
    private const int TimedStage = 2;
    private const int SceneStep = 1;
    private const int InterfaceStep = 3;
    private const int SceneStepWithText = 5;
    private const int InterfaceStepWithText = 7;

    /// <summary>
    /// The first element of a row's mask must have this value for the step to get a curtain.
    /// </summary>
    private const int CurtainOn = 1;

    /// <summary>
    /// Used when the row's fingerAnchor has fewer than two elements.
    /// </summary>
    private static readonly Vector2 DefaultFingerAnchor = new(0.3f, 1);

    /// <summary>The overlay's steps that carry a completion hook.</summary>
    private readonly List<GuideStep> processingTutorialObjects = [];

    /// <summary>The buttons made targets since a step last finished.</summary>
    private readonly List<Button> totorialBtns = [];

    /// <summary>The highlight templates by name.</summary>
    private readonly Dictionary<string, Node> selectedEffects = [];

    /// <summary>Points at the step's target. With <paramref name="ignoreTrigger"/>, no tap completes the step.</summary>
    public void triggerTutorial(NoviceGuideTable row, bool ignoreTrigger)
    {
        LogStart(row);
        // With ignoreTrigger, a failure to show has no consequence here: the row is not withdrawn.
        if (!TryShow(row, ignoreTrigger) && !ignoreTrigger)
        {
            Withdraw(row);
        }
    }

    /// <summary>Plays a step of the overlay, and hooks its completion.</summary>
    public void playTutorial(int stageId, int step, Action complete, bool reset)
    {
        // Runs before the stage is looked up, so a reset stops what is playing even if the new
        // stage does not exist. Without reset, earlier steps keep their hooks.
        if (reset)
        {
            StopStage(false);
        }

        if (tutorialManager?.FindStage(stageId) is not { } stage)
        {
            return;
        }

        if (reset)
        {
            tutorialManager.Reset(stage);
        }

        GameDebug.Instance.CustomLog(LOG_TAG, $"play Tutorial ->stageId:{stageId}->step:{step},reset:{reset}");
        tutorialManager.Play(stage, step);
        if (stage.FindStep(step) is { } playing)
        {
            playing.OnComplete = complete;
            // Removing first keeps one entry for a step that is played again.
            processingTutorialObjects.Remove(playing);
            processingTutorialObjects.Add(playing);
        }
    }

    public void StopStage(bool autoAdvance)
    {
        // The hooks go first, so that nothing the stop does to a step can report it as complete.
        clearCompleteEvents();
        tutorialManager?.Stop(autoAdvance);
    }

    public void clearCompleteEvents()
    {
        processingTutorialObjects.ForEach(step => step.OnComplete = null);
        processingTutorialObjects.Clear();
    }

    /// <summary>Loads the highlights that the table names. Until then, every step has the overlay's own.</summary>
    public void LoadResources()
    {
        // The default is put in front so that it is loaded even if no row names it, and Distinct
        // requests each name once.
        var names = DataManager.instance.GetAllDatas<NoviceGuideTable>().Select(row => EffectName(row.selectedEffect));
        foreach (var name in names.Prepend(DefaultSelectedEffect).Distinct())
        {
            ResMgr.LoadAssetAsny<Template>(name, template =>
            {
                if (template is not null)
                {
                    // The key is the name of the root node, not of the asset, but the lookup uses
                    // the name from the table, so the two must agree. A second load keeps the
                    // first entry.
                    selectedEffects.TryAdd(template.Root.Name, template.Root);
                }
            });
        }
    }

    /// <summary>
    /// Loading and lookup both go through here, so that they turn a row's cell into the same name.
    /// </summary>
    private static string EffectName(string selectedEffect) =>
        selectedEffect is "" or "-1" ? DefaultSelectedEffect : selectedEffect;

    /// <summary>The first active node at one of the paths, or else the last that exists; and which path it was.</summary>
    private static (int Index, Node? Node) getTargetFromPathData(JsonTree paths)
    {
        (int Index, Node? Node) found = (-1, null);
        // If path 0 is missing, path 1 inactive and path 2 active, the result is index 2; were
        // path 2 missing, it would be the inactive node at index 1. With no node at all it stays
        // (-1, null).
        foreach (var (index, path) in paths.Index())
        {
            if (SceneGraph.FindActiveOrNot(path.Text) is not { } node)
            {
                Log.Error($"引导---对象路径不存在 path = {path.Text}");
                continue;
            }

            found = (index, node);
            if (node.ActiveInHierarchy)
            {
                break;
            }
        }

        return found;
    }

    /// <summary>
    /// Needs at least seven elements, the second a list of four colour bytes; anything shorter
    /// gives null, which means no curtain.
    /// </summary>
    private static GuideCurtain? CurtainOf(JsonTree mask) =>
        mask
            is [
                { Int: CurtainOn },
                [var r, var g, var b, var a, ..],
                var close,
                var delay,
                var open,
                var zoom,
                var scale,
                ..,
            ]
            ? new GuideCurtain(
                Color.FromBytes(r.Int, g.Int, b.Int, a.Int),
                close.Float,
                delay.Float,
                open.Float,
                zoom.Float,
                scale.Float
            )
            : null;

    private static void Introduce(GuideText text, JsonTree? introduction, JsonTree? position)
    {
        // Emptied first, since the overlay's step is used for many rows and would otherwise show
        // the text of an earlier one when this row has none.
        text.Message = "";
        if (introduction is [var textId, var iconId, ..])
        {
            text.Offset = position is [var x, var y, ..] ? new Vector2(x.Int, y.Int) : Vector2.Zero;
            text.Message = DataManager.instance.GetString(textId.Int);
            var portrait = DataManager.instance.GetIcon(iconId.Int);
            // The portrait comes through a callback, so the message does not wait for it.
            GameMainFactory.Instance.CreateSprite(UIConst.Atlas_Hero, portrait, sprite => text.Portrait = sprite);
        }
    }

    /// <summary>A control without an image gets a clear one, whose area the overlay can watch.</summary>
    private static Image ImageOf(Selectable control)
    {
        if (control.GetComponent<Image>() is not { } image)
        {
            // The image stays on the control, so a later call finds it and adds no second one.
            image = control.Node.AddComponent<Image>();
            image.Color = Color.White.WithAlpha(0);
        }

        return image;
    }

    private bool TryShow(NoviceGuideTable row, bool ignoreTrigger)
    {
        // Checks the shape of the path once, so that TargetOn and ControlOn may index its first
        // two elements.
        if (row.path is not [{ Int: ColliderPath or ControlPath or ImagePath } kind, var paths, ..])
        {
            return false;
        }

        var (index, node) = getTargetFromPathData(paths);
        var stageId = (OperateType)row.operateType is OperateType.Timed or OperateType.SaveAndTimed
            ? TimedStage
            : TapStage;
        // A control path with two texts gives step 7, and a collider path with none gives step 1.
        // It is the row's count of texts that decides, not whether the path that was found has
        // one.
        var stepId = (kind.Int, row.desResource.Count) switch
        {
            (ColliderPath, 0) => SceneStep,
            (ColliderPath, _) => SceneStepWithText,
            (_, 0) => InterfaceStep,
            _ => InterfaceStepWithText,
        };
        // The overlay's step is not touched unless both it and the target are found.
        if (
            TargetOn(node, row, !ignoreTrigger) is not { } target
            || tutorialManager?.FindStage(stageId)?.FindStep(stepId) is not { } step
        )
        {
            return false;
        }

        step.Target = target;
        // The row is captured so that a later loss can be checked against the step that is running
        // by then.
        step.OnLost = wasShown => OnTargetLost(row, wasShown);
        configAndPlayTutorial(step, stageId, row, index);
        return true;
    }

    /// <summary>
    /// A missing node or component falls through to null, which makes TryShow fail.
    /// </summary>
    private GuideTarget? TargetOn(Node? node, NoviceGuideTable row, bool triggersOnTap) =>
        row.path[0].Int switch
        {
            ColliderPath when node?.GetComponent<Collider>() is { } collider => new(collider, triggersOnTap),
            ImagePath when node?.GetComponent<Image>() is { } image => new(image, triggersOnTap),
            ControlPath when ControlOn(node, row) is { } control => new(ImageOf(control), triggersOnTap),
            _ => null,
        };

    /// <summary>A path with a third element can only mean a toggle.</summary>
    private Selectable? ControlOn(Node? node, NoviceGuideTable row)
    {
        // Only a path of exactly two elements may be a button; if it has none, a toggle is tried
        // as well.
        if (row.path is [_, _] && node?.GetComponent<Button>() is { } button)
        {
            button.Enabled = true;
            totorialBtns.Add(button);
            return button;
        }

        var toggle = node?.GetComponent<Toggle>();
        if (toggle is null)
        {
            Log.Info($"Can not find btn or toggle target. NoviceGuideTable id = {row.id}, path = {row.path[1]}");
        }

        return toggle;
    }

    private void configAndPlayTutorial(GuideStep step, int stageId, NoviceGuideTable row, int pathIndex)
    {
        GameDebug.Instance.CustomLog(LOG_TAG, $"config and playTutorial ->stageId:{stageId}->step:{step.Index}");
        step.GetComponent<GuideFinger>()?.Anchor = row.fingerAnchor is [var x, var y, ..]
            ? new Vector2(x.Float, y.Float)
            : DefaultFingerAnchor;
        if (step.GetComponent<GuideDimming>() is { } dimming)
        {
            dimming.CastsIntoScene = step.Index is SceneStep or SceneStepWithText;
            // Set even when null, so that the curtain of an earlier row does not remain.
            dimming.Curtain = CurtainOf(row.mask);
        }

        // If the template has not been loaded, MaskTemplate keeps the value it has.
        if (selectedEffects.TryGetValue(EffectName(row.selectedEffect), out var effect))
        {
            step.GetComponent<GuideHighlight>()?.MaskTemplate = effect;
        }

        if (step.GetComponent<GuideText>() is { } text)
        {
            // Texts and positions run parallel to the paths: a target found at path 2 gets text 2.
            // An index past the end gives null, and so an empty message or no offset.
            Introduce(
                text,
                row.desResource.ElementAtOrDefault(pathIndex),
                row.stringsPosition.ElementAtOrDefault(pathIndex)
            );
        }

        // Comes last, as the step must be fully set up before it plays. The reset also unhooks the
        // previous step.
        playTutorial(stageId, step.Index, () => tutorialComplete(row, null), reset: true);
    }

    /// <summary>A target that was there and went may have left another in its place, so the step is tried once more.</summary>
    private void OnTargetLost(NoviceGuideTable row, bool wasShown)
    {
        // A loss reported for a step that is no longer the current one must not withdraw its
        // successor.
        if (Data.CurrentRunningTutorialId != row.id)
        {
            return;
        }

        Withdraw(row);
        // A target that was never shown is only withdrawn, without another try.
        if (wasShown)
        {
            onTriggerTutorial();
        }
    }
}
