using System.Text.Json;
using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>How far the player has come in the tutorial.</summary>
public class TutoriaModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    [MaxLength(11)]
    public int tutorialProgress { get; set; }

    /// <summary>The finished tutorial ids as a JSON array.</summary>
    [MaxLength(512)]
    public string Ids { get; set; } = "[]";

    public List<int> getIds() => string.IsNullOrEmpty(Ids) ? [] : JsonSerializer.Deserialize<List<int>>(Ids) ?? [];

    public override string? FindFault()
    {
        try
        {
            getIds();
            return null;
        }
        catch (JsonException)
        {
            return $"has Ids {Shown(Ids)}, which is no list of tutorial ids";
        }
    }

    /// <summary>Records a finished tutorial, unless it is recorded already.</summary>
    public void add(int id)
    {
        var ids = getIds();
        if (ids.Contains(id))
        {
            return;
        }

        ids.Add(id);
        Ids = JsonSerializer.Serialize(ids);
        DBManager.Instance.UpdateModel(this);
    }
}
