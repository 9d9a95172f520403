/*
 * Answers what the pages ask about tasks, techs, the tutorial and the opening story, mostly by
 * passing the question to the service or scene that knows. Red points are worked out anew at each
 * call. PlayedStory writes to the player's model.
 */
namespace Tarnwik.Game.Server;

public partial class GameUIInterface
{
    private const int StoryPlayed = 1;

    public List<TaskModel> GetSimpleTaskList() => TaskService.Instance.getSimpleTaskList(isAll: false);

    public bool HasOneTaskShowRedPoint() => GetSimpleTaskList().Exists(task => task.canGain());

    public IReadOnlyDictionary<int, TechTreeModel> getTechTree() => Current.Scene.getMapTechTree();

    public TechTreeModel? getTechTree(int techId) => Current.Scene.getTechTree(techId);

    public List<TechEffectVO> getMergeTechTreeEffectList() => TechTreeService.Instance.mergeTechTree();

    public TechEffectVO? getTechEffectVO(int techId) => TechTreeService.Instance.getTechEffectVO(techId);

    public bool canTechTreeShowRedPoint(int techId) =>
        TechTreeService.Instance.canActivate(techId) == EErrorCode.E_Success;

    /// <summary>
    /// Tests just the first tech not yet activated, in the order of the map; if that one can't be
    /// activated, later ones are not tried. With everything activated the answer is false.
    /// </summary>
    public bool canOneTechTreeShowRedPoint() =>
        getTechTree().Values.FirstOrDefault(tech => !tech.activated) is { } next && canTechTreeShowRedPoint(next.Id);

    public TutoriaVO getTutoriaVO() => TutoriaService.Instance.getTutoriaVO();

    public bool showRedPoint(EUsualReminderKey key) => UsualReminderService.Instance.isShowRedPoint(key);

    public bool IsFirstLogin() => Current.Game.isFirstRun();

    /// <summary>Whether the opening story is still to be played.</summary>
    public bool IsFirstPlayStory() => Current.Player.playStory == 0;

    public void PlayedStory()
    {
        Current.Player.playStory = StoryPlayed;
        // Comes after the mark is set, so that the model handed over already holds it.
        DBManager.Instance.UpdateModel(Current.Player);
    }
}
