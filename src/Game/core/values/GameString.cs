/*
 * Holds shared names as instance fields that are reached through one lazily created object.
 * Lower-case fields carry the values, and the upper-case properties further down read them live
 * but drop every write. A value can therefore be changed only by assigning to its field, after
 * which the matching property returns the new text.
 */
namespace Tarnwik.Game.Core.Values;

/// <summary>Scene names and default asset keys that the feature modules share.</summary>
public class GameString
{
    private static GameString? instance;

    /// <summary>
    /// These are ordinary fields and not constants, so they are read at run time and cannot serve
    /// as case labels or attribute arguments.
    /// </summary>
    public string MAINILSE = "MainIsle";
    public string CREATE_ROLE = "CreateRole";
    public string CAMPSITE = "Campsite";
    public string BOXING_RING_001 = "BoxingRing001";
    public string FARMGAME = "FarmGame";
    public string SHATTERGAME = "ShatterGame";
    public string MEDITATION_SCENE = "Meditation";
    public string VOYAGE_SCENE = "Voyage";
    public string LOADING = "Loading";
    public string CRUISESCENE = "cruiseScene";
    public string HASH_ITEMS = "items";
    public string HASH_NUMS = "nums";

    public string default_role_man = "zhujue";
    public string default_role_woman = "nvzhujue";
    public string default_3D_role_man = "male_01";
    public string default_3D_role_woman = "female_14";
    public string ui_collapse_list_item = "ui_collapse_list_item";
    public string ui_frame_circle = "ui_frame_circle";
    public string ui_frame_square = "ui_frame_square";
    /// <summary>
    /// The three loading values change only through these fields. Assigning to
    /// CURRENT_LOADING_LEVEL, for instance, compiles and runs but leaves this field as it was.
    /// </summary>
    public string current_loading_level = "";
    public string last_loading_level = "";
    public string current_loading_video = "";

    /// <summary>
    /// Creates the object on first use and then returns that same one, so a field changed through
    /// Instance is seen by later readers of Instance.
    /// </summary>
    public static GameString Instance => instance ??= new GameString();

    // Feature modules may assign to these; the write is ignored.
    public string DEFAULT_ROLE_MAN
    {
        get => default_role_man;
        set { }
    }
    public string DEFAULT_ROLE_WOMAN
    {
        get => default_role_woman;
        set { }
    }
    public string DEFAULT_3D_ROLE_MAN
    {
        get => default_3D_role_man;
        set { }
    }
    public string DEFAULT_3D_ROLE_WOMAN
    {
        get => default_3D_role_woman;
        set { }
    }
    public string UI_COLLAPSE_LIST_ITEM
    {
        get => ui_collapse_list_item;
        set { }
    }
    public string UI_FRAME_CIRCLE
    {
        get => ui_frame_circle;
        set { }
    }
    public string UI_FRAME_SQUARE
    {
        get => ui_frame_square;
        set { }
    }
    public string CURRENT_LOADING_LEVEL
    {
        get => current_loading_level;
        set { }
    }
    public string LAST_LOADING_LEVEL
    {
        get => last_loading_level;
        set { }
    }
    public string CURRENT_LOADING_VIDEO
    {
        get => current_loading_video;
        set { }
    }
}
