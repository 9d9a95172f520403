/*
 * Shows the scenery that a line's fields ask for behind the text, in three layers: a back image, a
 * prefab and an effect. SetBgImage, SetBackPrefab and SetBackEffect each read their own fields,
 * hide or replace their layer, and load what is named through GameMainFactory, whose callbacks put
 * it in place. A line that names no image or effect leaves the present one, but one that names no
 * prefab clears the old prefab unless it only hides it. Hang is shared with the roles, and
 * PictureFrame sets the image's height.
 */
namespace Tarnwik.Game.Story.Conversation;

// What lies behind the text: the back image, a template and an effect.
public partial class UIConversationPanel
{
    private const string EmptySprite = "transparent";

    /// <summary>Effects are drawn just in front of the roles.</summary>
    private const int EffectOrder = 2;

    public Node? transform_Prefab_HangPoint;
    public Node? transform_Effect_HangPoint;
    public UIConversationPicAnimation? uIConversationPicAnimation;

    /// <summary>The back image.</summary>
    public Image? PicAnimationbgImage;

    private BaseEffect? effect;

    /// <param name="kind">The name or number of an <see cref="EnumPicAni"/>; any other is logged and ends at once.</param>
    public void TransitionInsertPic(string kind, float duration, Vector2 pivot, Action? completion)
    {
        if (Enum.TryParse<EnumPicAni>(kind, out var parsed))
        {
            uIConversationPicAnimation?.Show(PicAnimationbgImage?.Node, duration, pivot, completion, parsed);
            return;
        }

        DialogueDebug.Instance.LogError($"there is no picture transition \"{kind}\"");
        // Called even though nothing is shown, so that whoever waits for the transition can go on.
        completion?.Invoke();
    }

    /// <summary>
    /// Needs two numbers and ignores further ones: "0.5,1" gives (0.5, 1), while "0.5" alone gives
    /// the fallback.
    /// </summary>
    private static Vector2 PairOf(DialogueFields fields, string name, Vector2 otherwise) =>
        GameUtil.ParseStrToFloat(fields.Text(name), ',') is [var x, var y, ..] ? new Vector2(x, y) : otherwise;

    /// <summary>The back image's lower anchor, upper anchor, pivot and size.</summary>
    private static List<Vector2> LayoutOf(DialogueFields fields, Vector2 defaultSize) =>
        [
            PairOf(fields, LineField.BackImageAnchorMin, PictureFrame.Middle),
            PairOf(fields, LineField.BackImageAnchorMax, PictureFrame.Middle),
            PairOf(fields, LineField.BackImagePivot, PictureFrame.Middle),
            PairOf(fields, LineField.BackImageSize, defaultSize),
        ];

    private static void CheckTravelBg(DialogueFields fields)
    {
        if (fields.Text(LineField.TravelImage) is not "" and var path)
        {
            // The picture is not loaded here, so there is no sprite size to fall back on, and a
            // line without a size sends zero.
            DialogueDebug.Instance.Log($"On Travel Image From Conversation {path}.");
            GameEvent.OnTravelImageFromConversation?.Invoke(path, LayoutOf(fields, Vector2.Zero));
        }
    }

    private static void Hang(Node node, Node hangPoint)
    {
        UICommon.PlaceOn(hangPoint, node);
        node.LocalPosition = Vector3.Zero;
        // The point may still be hidden by an earlier line's hide flag, and what hangs on it would
        // not be seen.
        hangPoint.SetActive(true);
    }

    private static void ShowPicture(Image image, Sprite? sprite, DialogueFields fields)
    {
        // A failed load gives the transparent sprite with a default size of zero, because an image
        // without a sprite would show as a white square.
        image.Sprite = sprite ?? Sprite.Find(EmptySprite);
        var (rect, layout) = (image.Node.Rect, LayoutOf(fields, sprite?.Size ?? Vector2.Zero));
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (layout[0], layout[1], layout[2]);
        // Only the height is fitted; the width stays as given. On a 1080 by 2400 screen, which is
        // tall, a height of 2532 exceeds 2400 and becomes 1170 / 1080 * 2532 = 2743, while a
        // height of 2000 becomes the screen's 2600.
        rect.SizeDelta = layout[3] with { Y = PictureFrame.FitHeight(layout[3].Y) };
        rect.AnchoredPosition = Vector2.Zero;
        image.Node.LocalScale = Vector3.One;
    }

    private void SetBgImage(DialogueFields fields, string line)
    {
        if (PicAnimationbgImage is not { } image)
        {
            DialogueDebug.Instance.LogError("Back Image Reference is missing.");
            return;
        }

        // A line with neither field leaves the visibility alone. Hide is applied first, so Show
        // wins when a line has both.
        if (fields.Has(LineField.BackImageHide))
        {
            image.Node.SetActive(!fields.Flag(LineField.BackImageHide));
            DialogueDebug.Instance.Log($"Back Image Hide:{fields.Flag(LineField.BackImageHide)},from:{line}");
        }

        if (fields.Has(LineField.BackImageShow))
        {
            image.Node.SetActive(fields.Flag(LineField.BackImageShow));
            DialogueDebug.Instance.Log($"Back Image Show:{fields.Flag(LineField.BackImageShow)},from:{line}");
        }

        DialogueDebug.Instance.Log($"Back Image is : {image.Node.ActiveInHierarchy}");
        if (fields.Text(LineField.BackImage) is not "" and var path)
        {
            LoadBackImage(image, path, fields);
        }
    }

    private void LoadBackImage(Image image, string path, DialogueFields fields)
    {
        // The transition works on this same node, so it is ended before the node is moved and laid
        // out anew.
        uIConversationPicAnimation?.Finish();
        image.Node.SetParent(Node, keepWorldPlacement: false);
        // First siblings are drawn first, which puts the image behind the rest of the panel.
        image.Node.MoveToFirstSibling();
        DialogueDebug.Instance.Log($"Start load Sprite for Back Image path : {path}");
        GameMainFactory.Instance.CreateSprite(path, sprite =>
        {
            ShowPicture(image, sprite, fields);
            DialogueDebug.Instance.Log($"Start load Sprite for Back Image path suc : {path}");
        });
    }

    private void ClearBackImage()
    {
        uIConversationPicAnimation?.Finish();
        PicAnimationbgImage?.Sprite = Sprite.Find(EmptySprite);
        // Active but transparent, so that a later line can name a picture without also having to
        // show it.
        PicAnimationbgImage?.Node.SetActive(true);
    }

    private void SetBackPrefab(DialogueFields fields)
    {
        if (transform_Prefab_HangPoint is not { } hangPoint || fields.Flag(LineField.BackPrefabHide))
        {
            // Hiding keeps the prefab under the point; the next line without the flag clears it.
            transform_Prefab_HangPoint?.SetActive(false);
            return;
        }

        TransformUtil.ClearChildren(hangPoint, immediate: true);
        if (fields.Text(LineField.BackPrefab) is not "" and var address)
        {
            GameMainFactory.Instance.CreatePrefab(address, scenery =>
            {
                if (scenery != null)
                {
                    Hang(scenery, hangPoint);
                }
            });
        }
    }

    private void SetBackEffect(DialogueFields fields)
    {
        if (transform_Effect_HangPoint is not { } hangPoint || fields.Flag(LineField.BackEffectHide))
        {
            transform_Effect_HangPoint?.SetActive(false);
            return;
        }

        if (fields.Text(LineField.BackEffect) is not "" and var address)
        {
            // Goes back to the pool first, since clearing the children would otherwise destroy an
            // effect that the pool is to reuse.
            RecycleEffect();
            TransformUtil.ClearChildren(hangPoint, immediate: true);
            GameMainFactory.Instance.CreateEffect<BaseEffect>(address, arrived => ShowEffect(arrived, hangPoint));
        }
    }

    private void ShowEffect(BaseEffect? arrived, Node hangPoint)
    {
        if (arrived == null)
        {
            return;
        }

        effect = arrived;
        Hang(arrived.Node, hangPoint);
        if (GetInParents<Canvas>() is { } canvas)
        {
            arrived.SetLayerAndOrder(hangPoint.Layer, canvas.SortingLayer);
            // Roles get the canvas order plus 1, so on a canvas of order 10 they have 11 and the
            // effect 12. Without a canvas the effect keeps its own order.
            arrived.SetOrder(canvas.SortingOrder + EffectOrder);
        }
    }

    private void RecycleEffect()
    {
        GamePool.instance.RecycleEffect(effect?.Node);
        // Forgotten at once, so that the same effect is not returned to the pool twice.
        effect = null;
    }
}
