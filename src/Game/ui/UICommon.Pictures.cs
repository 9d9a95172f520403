/*
 * Puts pictures on widgets, greys them and plays effects on or near them. The icon helpers differ
 * in the atlas and in how they find the sprite name, and all end in the SetSprite that takes a
 * list of atlases. Sprites and effects are handed over in callbacks, by which time the widget may
 * be gone, so existence is checked again there. Effects played once go back to GamePool when they
 * end, whereas looping ones are left to the caller.
 */
namespace Tarnwik.Game.UI;

// Sprites, icons, greying and effects.
public partial class UICommon
{
    private const string RedPointName = "redpoint";
    private const int NoEffectId = -1;

    /// <summary>Hides the image until its sprite has arrived; without one it stays hidden.</summary>
    public static void SetSprite(Image? image, string atlas, string? spriteName) =>
        SetSprite(image, [atlas], spriteName);

    public static void SetSprite(Image? image, IReadOnlyList<string> atlases, string? spriteName)
    {
        if (!image.Exists())
        {
            return;
        }

        // Hidden before the name is checked, so that an empty name, or a sprite that never comes,
        // cannot leave the previous picture showing.
        image.Node.SetActive(false);
        if (string.IsNullOrEmpty(spriteName))
        {
            return;
        }

        GameMainFactory.Instance.CreateSprite(atlases, spriteName, sprite =>
        {
            // The image may have been destroyed while the sprite was being fetched.
            if (sprite != null && image.Exists())
            {
                image.Sprite = sprite;
                image.Node.SetActive(true);
            }
        });
    }

    public static void SetCommonIcon(Image? image, string atlas, int iconId) => SetCommonIcon(image, [atlas], iconId);

    /// <summary>
    /// GetIcon turns the id into a sprite name; a null or empty name leaves the image hidden.
    /// </summary>
    public static void SetCommonIcon(Image? image, IReadOnlyList<string> atlases, int iconId) =>
        SetSprite(image, atlases, DataManager.instance.GetIcon(iconId));

    public static void SetCommonIcon(Image? image, int iconId) => SetCommonIcon(image, UIConst.Atlas_Common, iconId);

    public static void SetCommonIcon(Image? image, string? spriteName) =>
        SetSprite(image, UIConst.Atlas_Common, spriteName);

    public static void SetBuildingIcon(Image? image, int iconId) =>
        SetCommonIcon(image, UIConst.Atlas_Building, iconId);

    public static void SetBuildingIcon(Image? image, string? spriteName) =>
        SetSprite(image, UIConst.Atlas_Building, spriteName);

    public static void SetEquipmentIcon(Image? image, string? spriteName) =>
        SetSprite(image, UIConst.Atlas_Equipment, spriteName);

    public static void SetItemIcon(Image? image, int itemId)
    {
        if (!image.Exists())
        {
            return;
        }

        if (DataManager.instance.GetDataById<ItemTable>(itemId) is { } item)
        {
            // Drops the previous item's sprite, so that the image holds none if the new one fails
            // to arrive. An unknown item id only hides the image.
            image.Sprite = null;
            SetCommonIcon(image, UIConst.Atlas_Item, item.icon);
        }
        else
        {
            image.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Inactive children are included, so that they already have the right look when shown later. A
    /// missing root yields null, which the loop below treats as an empty list.
    /// </summary>
    public static void ToGrey(Node? root, bool grey) =>
        ToGrey(root.IfExists()?.GetAllInChildren<Graphic>(includeInactive: true), grey);

    /// <summary>
    /// Takes images alone, so labels under the root keep their material.
    /// </summary>
    public static void ToGreyOnlyImage(Node? root, bool grey) =>
        ToGrey(root.IfExists()?.GetAllInChildren<Image>(includeInactive: true), grey);

    /// <summary>Greys or restores the graphics; red points keep their colour.</summary>
    public static void ToGrey(IEnumerable<Graphic?>? graphics, bool grey)
    {
        // Not through the pool: a material that arrived late would grey what has been restored meanwhile.
        var material = grey ? Content.LoadNow<Material>(UIConst.material_grey_sprite_mask) : null;
        foreach (var graphic in graphics ?? [])
        {
            // Tests the graphic's own node name, in any case and anywhere in it: "RedPoint" and
            // "redpoint2" are both skipped, but a differently named child of a red point is not.
            if (graphic.Exists() && !graphic.Node.Name.Contains(RedPointName, StringComparison.OrdinalIgnoreCase))
            {
                // Restoring assigns null, whatever material the graphic had before it was greyed.
                graphic.Material = material;
            }
        }
    }

    /// <summary>Plays an effect once under an interface node, in that node's sorting.</summary>
    public void SpawnEffect<T>(string address, Node? parent, Action<T?>? callback = null)
        where T : BaseEffect, new() => GameMainFactory.Instance.CreateEffect<T>(address, effect =>
        {
            // With either one missing nothing is played: the effect goes back to the pool, and the
            // callback still runs, with null, so that the caller learns of it.
            if (!effect.Exists() || !parent.Exists())
            {
                GamePool.instance.RecycleEffect(effect?.Node);
                callback?.Invoke(null);
                return;
            }

            Hang(effect, parent);
            effect.UpdateLayer();
            if (parent.GetInParents<Canvas>() is { } canvas)
            {
                // A pooled effect still has the scale of its last place. One unit of it is to be one world unit.
                var scale = parent.Scale;
                // Under a parent scaled 0.01 the effect gets 100, and 0.01 × 100 = 1.
                effect.SetScale(new Vector3(1 / scale.X, 1 / scale.Y, 1));

                // At an equal order the canvas could be drawn over it.
                effect.SetOrder(canvas.SortingOrder + 1);
                effect.SetLayerAndOrder(parent.Layer, canvas.SortingLayer);
            }

            // Runs before the effect starts, so the caller can still adjust it.
            callback?.Invoke(effect);
            PlayOnce(effect);
        });

    /// <summary>
    /// Places the effect by position alone, with no parent and no canvas sorting. The callback gets
    /// null if there is no effect.
    /// </summary>
    public void SpawnEffect<T>(string address, Vector3 position, Action<T?>? callback = null)
        where T : BaseEffect, new() => GameMainFactory.Instance.CreateEffect<T>(address, effect =>
        {
            effect?.Node.Position = position;
            effect?.Init(NoEffectId);
            callback?.Invoke(effect);
            if (effect != null)
            {
                PlayOnce(effect);
            }
        });

    /// <summary>Plays an effect under a node until the caller removes it.</summary>
    public void SpawnLoopEffect<T>(string address, Node? parent, Action<T?>? callback = null)
        where T : BaseEffect, new() => GameMainFactory.Instance.CreateEffect<T>(address, effect =>
        {
            if (effect != null)
            {
                // A missing parent does not stop a looping effect; it is then hung under no node
                // at all.
                Hang(effect, parent.IfExists());
            }

            // Hands the caller the effect it will have to remove, since Play is given no end
            // action here and nothing recycles it.
            callback?.Invoke(effect);
            effect?.Play();
        });

    private static void Hang(BaseEffect effect, Node? parent)
    {
        // The parent comes first, because the local position set next is relative to it.
        effect.Node.SetParent(parent);
        effect.Node.LocalPosition = Vector3.Zero;
        effect.Init(NoEffectId);
    }

    private static void PlayOnce(BaseEffect effect) =>
        effect.Play(() =>
        {
            // The effect may have been destroyed while playing, for instance along with its
            // parent, and must not enter the pool then.
            if (effect.Exists())
            {
                GamePool.instance.RecycleEffect(effect.Node);
            }
        });
}
