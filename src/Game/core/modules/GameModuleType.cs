namespace Tarnwik.Game.Core.Modules;

/// <summary>The numbers under which feature modules register their record stores.</summary>
public enum GameModuleType
{
    Main = 0,
    Player = 1,
    Role = 2,
    Bag = 3,
    Pet = 4,
    Shop = 5,
    Mansion = 6,
    FuncUnlok = 7,
    Facility = 8,
    Task = 9,
    Rank = 10,
    ChongBang = 11,
    Guide = 12,
    ChapterLevel = 13,
    Conversation = 14,
    PlotStory = 15,
    Activity = 16,
}
