namespace Tarnwik.Game.Story.Conversation;

/// <summary>The pictures of a response menu and its buttons.</summary>
public static class ResponsePicture
{
    private static readonly string[] Atlases = [UIConst.atlas_conversation_common, "atlas_role_img_01"];

    /// <summary>Shows the sprite that a field of the entry names, at its own size; without one the image is hidden.</summary>
    public static void Show(Image? image, DialogueEntry? entry, string field)
    {
        var name = entry?.Fields.Text(field) ?? "";
        image?.Node.SetActive(name != "");
        if (name == "" || image == null)
        {
            return;
        }

        // Empty until the sprite comes, since an image without one is a plain white square.
        image.Node.Rect.Size = Vector2.Zero;
        GameMainFactory.Instance.CreateSprite(Atlases, name, sprite =>
        {
            if (sprite != null && image.Exists())
            {
                image.Sprite = sprite;
                image.SetNativeSize();
            }
        });
    }
}
