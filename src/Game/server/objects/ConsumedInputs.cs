namespace Tarnwik.Game.Server.Objects;

/// <summary>
/// What one interaction of a building consumes: the fuel that the campfire burns, or the non-empty [item, amount]
/// entries of its first group item's inputs, each amount times the workers counted. The table's cells are read in
/// place as they are walked, so that a walk makes no new objects.
/// </summary>
internal readonly struct ConsumedInputs
{
    private readonly List<(int itemId, double amount)>? fuel;
    private readonly JsonTree inputs;
    private readonly int workers;

    private ConsumedInputs(List<(int itemId, double amount)>? fuel, JsonTree inputs, int workers)
    {
        this.fuel = fuel;
        this.inputs = inputs;
        this.workers = workers;
    }

    public static ConsumedInputs OfFuel(List<(int itemId, double amount)> fuel) => new(fuel, JsonTree.Empty, 1);

    /// <param name="inputs">The [item, amount] entries of one worker's interaction, some of them empty.</param>
    /// <param name="workers">How many workers' inputs each amount stands for.</param>
    public static ConsumedInputs OfWork(JsonTree inputs, int workers) => new(null, inputs, workers);

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(ConsumedInputs consumed)
    {
        private int index = -1;

        public (int itemId, double amount) Current { get; private set; }

        public bool MoveNext()
        {
            index++;
            if (consumed.fuel is { } fuel)
            {
                if (index >= fuel.Count)
                {
                    return false;
                }

                Current = fuel[index];
                return true;
            }

            for (; index < consumed.inputs.Count; index++)
            {
                var entry = consumed.inputs[index];
                if (entry.Count > 0)
                {
                    var (itemId, amount) = entry.ToPair();
                    Current = (itemId, amount * consumed.workers);
                    return true;
                }
            }

            return false;
        }
    }
}
