/*
 * Holds the keys by which the fields of a dialogue entry are looked up, so that code names a
 * constant instead of repeating the text. The values are data keys and follow no single spelling,
 * so a constant can be renamed freely but its value has to stay as the dialogue data spells it.
 */
namespace Tarnwik.Game.Story.Conversation;

/// <summary>The fields of a dialogue entry that the game reads. docs/story.md says what they do.</summary>
public static class LineField
{
    /// <summary>
    /// These keys have no spaces, unlike those from Travel Image onwards.
    /// </summary>
    public const string BackImage = "BackImage";
    public const string BackImageHide = "BackImageHide";
    public const string BackImageShow = "BackImageShow";
    public const string BackImageAnchorMin = "BackImageAnchorMin";
    public const string BackImageAnchorMax = "BackImageAnchorMax";
    public const string BackImagePivot = "BackImagePivot";
    public const string BackImageSize = "BackImageSize";
    public const string TravelImage = "Travel Image";
    public const string BackPrefab = "Back Prefab";
    public const string BackPrefabHide = "Back Prefab Hide";
    public const string BackEffect = "Back Effect";
    public const string BackEffectHide = "Back Effect Hide";

    public const string TalkRight = "Talk_R";
    public const string ReplaceRole = "Replace Role";
    public const string StopChangeRole = "Stop Change Role";
    public const string RoleNumber = "Role Number";
    public const string RolePath = "Role Path";
    /// <summary>
    /// Written as one word, although the role keys around it have spaces.
    /// </summary>
    public const string RoleHangPoint = "RoleHangPoint";
    public const string LeftRolePath = "Left Role Path";
    public const string RightRolePath = "Right Role Path";
    public const string Emotion = "Emotion Animation";
    /// <summary>
    /// The side comes last here, while the role paths above put it first.
    /// </summary>
    public const string LeftEmotion = "Emotion Animation Left";
    public const string RightEmotion = "Emotion Animation Right";
    public const string EmotionImage = "Emotion Image";

    public const string BackMusic = "Back Music";
    public const string BackMusicClose = "Back Music Close";
    /// <summary>
    /// There is no space between Resume and Last.
    /// </summary>
    public const string BackMusicResumeLast = "Back Music ResumeLast";
    public const string SoundEffect = "Sound Effect";

    public const string StopContinueButton = "Stop Continue Button";
    public const string Award = "Award";
    public const string Cost = "Cost";
    public const string ResponseImage = "Response Image";
    public const string DiscernImage = "Discern Image";
}
