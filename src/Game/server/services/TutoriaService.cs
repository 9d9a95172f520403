/*
 * Keeps the tutorial in a single database row, held in Current.Game.tutoria once loaded. LoginInit
 * reads that row or inserts a new one, and Record creates one if the field is still null.
 */
namespace Tarnwik.Game.Server.Services;

/// <summary>Keeps the tutorial's progress and its finished steps.</summary>
public class TutoriaService : SafeSingleton<TutoriaService>
{
    private const int OnlyRow = 1;

    private TutoriaModel Record => Current.Game.tutoria ?? createTutoria();

    public void LoginInit() => Current.Game.tutoria = DBManager.Instance.FirstRecord<TutoriaModel>() ?? createTutoria();

    public TutoriaModel createTutoria()
    {
        var record = new TutoriaModel { Id = OnlyRow };
        DBManager.Instance.Insert(record);
        return Current.Game.tutoria = record;
    }

    /// <param name="progress">Below 1, the progress stays as it is.</param>
    public void recordTutorialProgress(int progress, int tutorialId)
    {
        var record = Record;
        // A call with progress 0 and step 12 leaves the saved progress alone, yet still adds step
        // 12 and announces the unchanged progress.
        if (progress >= 1)
        {
            record.tutorialProgress = progress;
            DBManager.Instance.UpdateModel(record);
        }

        record.add(tutorialId);
        GameDataEvent.TutoriaProgress?.Invoke(record.tutorialProgress, record.getIds());
    }

    public TutoriaVO getTutoriaVO() => new() { progress = Record.tutorialProgress, Ids = Record.getIds() };
}
