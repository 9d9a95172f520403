namespace Tarnwik.Game.Villagers.Points;

/// <summary>
/// A line of waiting places behind a head point. The places never move: the line shortens from its tail, and those in
/// it move up.
/// </summary>
public class VillagerQueue : Component
{
    public const string FetchFoodQueue = "FetchFoodQueue";

    /// <summary>Where the one who is being served stands.</summary>
    public VillagerInteactionPoint? HeadPoint;

    /// <summary>The direction in which the line grows.</summary>
    public Vector3 quequeOffset = Vector3.UnitX;

    /// <summary>From this node to the first place.</summary>
    public float intevalHeadoffest = 0.1f;

    /// <summary>From one place to the next.</summary>
    public float inteval = 0.3f;

    /// <summary>How long an authoring tool draws the line.</summary>
    public float Length = 1;
    public string QuequeName = FetchFoodQueue;
    public VillagerQueueSetting? queueSetting;

    // The argument is the index of the place.
    public Action<int>? OnAddQueque;
    public Action<int>? OnRemoveQueque;

    private readonly List<Vector3> queue = [];

    public int Count => queue.Count;

    /// <summary>The names that a queue may have.</summary>
    public IReadOnlyList<string>? QuequeSetting => getSetting()?.lstQueues is { Count: > 0 } names ? names : null;

    public VillagerQueueSetting? getSetting() => queueSetting ?? Content.LoadSettings<VillagerQueueSetting>();

    public int GetCurLastIndx() => Count - 1;

    public Vector3 GetPosbyIndex(int i) => i >= 0 && i < Count ? queue[i] : Vector3.Zero;

    /// <summary>Where the next to join would stand.</summary>
    public Vector3 GenerateNextPos() =>
        Count == 0
            ? Node.Position + quequeOffset.Normalized() * intevalHeadoffest
            : queue[^1] + quequeOffset.Normalized() * inteval;

    public void AddQue()
    {
        queue.Add(GenerateNextPos());
        OnAddQueque?.Invoke(GetCurLastIndx());
    }

    public void RemoveHead() => RemoveAt(0);

    /// <summary>Gives a place up; those behind it move up.</summary>
    public void RemoveAt(int idx)
    {
        if (idx >= 0 && idx < Count)
        {
            queue.RemoveAt(GetCurLastIndx());
        }

        OnRemoveQueque?.Invoke(idx);
    }

    public void Reset()
    {
        if (Count == 0)
        {
            return;
        }

        queue.Clear();
        OnAddQueque = null;
        OnRemoveQueque = null;
    }

    public void ClearQueue(string quequeName)
    {
        if (QuequeName == quequeName)
        {
            Reset();
        }
    }

    /// <summary>For an authoring tool: gives a new queue a head point.</summary>
    public virtual void OnInspectorInit()
    {
        if (HeadPoint.Exists())
        {
            return;
        }

        HeadPoint = new Node("head_point", Node).AddComponent<VillagerInteactionPoint>();
        HeadPoint.pointColor = new Color(1, 0.92156863f, 0.015686275f, 1);
        HeadPoint.drawPoint = HeadPoint.showRay = true;
    }

    protected override void OnCreate()
    {
        Reset();
        VillagerEvent.ClearQueue += ClearQueue;
    }

    protected override void OnDestroy() => VillagerEvent.ClearQueue -= ClearQueue;
}
