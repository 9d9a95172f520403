namespace Tarnwik.Game.Server.Services;

/// <summary>The saved counters that keep ids unique from run to run.</summary>
public class IdService : SafeSingleton<IdService>
{
    public IDModel? Load(EIDType type) => DBManager.Instance.QueryFirstRecord<IDModel>(nameof(IDModel.Id), (int)type);

    public IDModel Create(EIDType type)
    {
        var counter = new IDModel { Id = (int)type };
        DBManager.Instance.Insert(counter);
        return counter;
    }

    /// <summary>Takes the next id of a counter, and saves the counter.</summary>
    public int Next(IDModel? counter)
    {
        if (counter is null)
        {
            throw new InvalidOperationException("The id counters are loaded at login.");
        }

        var id = counter.applyId();
        DBManager.Instance.UpdateModel(counter);
        return id;
    }
}
