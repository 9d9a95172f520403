/*
 * Loads the sundry and monster rows into Current.Game, and Init adds an ES_Monster record if none
 * is there. LoginInit has to run before Init, or a saved record would go unseen and a second be
 * inserted.
 */
namespace Tarnwik.Game.Server.Services;

/// <summary>Loads the miscellaneous records and the monsters that were met.</summary>
public class SundryService : SafeSingleton<SundryService>
{
    public void LoginInit(PlayerModel player)
    {
        DBManager.Instance.AllRecords<SundryModel>().ForEach(Current.Game.addSundry);
        DBManager.Instance.AllRecords<MonsterModel>().ForEach(Current.Game.addMonster);
    }

    public override void Init()
    {
        if (Current.Game.getAllSundryModels(ESundryType.ES_Monster).Count > 0)
        {
            return;
        }

        var record = new SundryModel { Id = IDCreator.applyID(), type = ESundryType.ES_Monster };
        DBManager.Instance.Insert(record);
        Current.Game.addSundry(record);
    }
}
