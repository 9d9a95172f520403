namespace Tarnwik.Game.Server.Services;

/// <summary>The timers that live in the save, so that work goes on while the game is closed.</summary>
public class SchedulerService : SafeSingleton<SchedulerService>
{
    private readonly OrderedDictionary<int, SchedulerModel> mapSchedulerModel = [];

    private IDModel? idModel;

    /// <summary>The last timer id handed out.</summary>
    public IDModel? IdRecord => idModel;

    public void LoginInit()
    {
        idModel = IdService.Instance.Load(EIDType.EID_Scheduler) ?? Create();
        DBManager.Instance.AllRecords<SchedulerModel>().ForEach(add);
    }

    public void add(SchedulerModel timer) => mapSchedulerModel.TryAdd(timer.Id, timer);

    public void del(SchedulerModel timer)
    {
        if (mapSchedulerModel.Remove(timer.Id))
        {
            DBManager.Instance.Delete(timer);
        }
    }

    public int applySchedulerId() => IdService.Instance.Next(idModel);

    /// <param name="delay">In ticks.</param>
    public void createScheduler(ESchedulerType type, long delay, string param)
    {
        var timer = new SchedulerModel
        {
            Id = applySchedulerId(),
            type = type,
            param = param,
            expireTime = Current.Time + delay,
        };
        DBManager.Instance.Insert(timer);
        add(timer);
    }

    /// <summary>The pending construction and upgrade timers of a building.</summary>
    public List<SchedulerModel> getBuildingTimers(int buildingId) =>
        [
            .. mapSchedulerModel.Values.Where(timer =>
                timer.type != ESchedulerType.ES_VillagerStrike && timer.param == buildingId.ToString()
            ),
        ];

    public void update(long now)
    {
        if (mapSchedulerModel.Count == 0)
        {
            return;
        }

        foreach (var timer in mapSchedulerModel.Values.Where(timer => timer.isExpire(now)).ToList())
        {
            fire(timer);
        }
    }

    public void onClockSetBack(long ticks)
    {
        foreach (var timer in mapSchedulerModel.Values)
        {
            timer.expireTime = TimeUtil.MovedBack(timer.expireTime, ticks);
            DBManager.Instance.UpdateModel(timer);
        }
    }

    /// <summary>The timer goes first, so that work which fails is not tried again and again.</summary>
    public void fire(SchedulerModel timer)
    {
        try
        {
            del(timer);
            SchedulerEvent.schedulerHandler(timer);
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }

    private static IDModel Create() => IdService.Instance.Create(EIDType.EID_Scheduler);
}
