namespace Tarnwik.Game.Tables;

/// <summary>A configuration record of one of the other game modes.</summary>
public class base_data
{
    /// <summary>Refreshes the record's texts after a change of language.</summary>
    public virtual void UpdataLang() { }
}
