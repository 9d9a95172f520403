namespace Tarnwik.Game.Server.Values;

/// <summary>The kind of bonus that a hero gives its building.</summary>
public enum EHeroAddType
{
    EH_FireAdd = 1,
    EH_ProduceAdd = 2,
    EH_HospitalAdd = 3,
    EH_SatietyAdd = 4,
    EH_NegotiateAdd = 5,
}
