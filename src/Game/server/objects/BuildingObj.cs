/*
 * Ties a building's table row and its place in the scene to the saved model that holds its level
 * and state. A building starts in the state that its scene row gives; challenge and activate then
 * move it on, each only if its own test passes, while challengeStageActivateBuilding moves it
 * ahead when its stage is cleared, without those tests. These moves go through enterState, which
 * changes the model, saves it and reports it, or through immediateUnlock. The model is either
 * inserted with createByXML or replaced with createFromDB, and that has to be settled before Init,
 * which may save it.
 */
using static Tarnwik.Game.Server.Values.EBuildingState;

namespace Tarnwik.Game.Server.Objects;

/// <summary>One building of the scene: what it is, and how it comes to be available.</summary>
public partial class BuildingObj(BuildingsTable b, SceneBuilding s) : ObjBase
{
    // The values of BuildingsTable.type that the rules tell apart.
    public const int HotelType = 1;
    public const int BonfireType = 2;
    public const int RestaurantType = 3;
    public const int HurtHorstType = 4;
    public const int LumbermillType = 5;
    public const int WoodenShopType = 6;
    public const int CoalType = 8;
    public const int HospitalType = 9;
    public const int SentryType = 11;

    // The values of ScenesTable.type.
    private const int ActivatedByWin = 1;
    private const int BuiltByWin = 2;

    /// <summary>
    /// As a scene row's levelCondition, this means that no stage holds the building back, so both
    /// tests below skip the stage lookup.
    /// </summary>
    private const int NoStage = -1;

    public readonly BuildingsTable BuildingXml = b;
    public readonly SceneBuilding SceneBuildingXML = s;

    /// <summary>
    /// These table values stand until createFromDB swaps the whole object for the saved row, so a
    /// reference to BModel taken earlier would then be out of date.
    /// </summary>
    public BuildingModel BModel { get; private set; } =
        new()
        {
            BuildId = b.id,
            BuildingOid = b.buildingsId,
            Level = b.level,
            EBuildingState = s.Scene.unlock,
        };

    private ScenesTable Placement => SceneBuildingXML.Scene;

    public void createByXML() => DBManager.Instance.Insert(BModel);

    public void createFromDB(BuildingModel row) => BModel = row;

    /// <param name="init">Whether the building is new, so that its production starts from the tables.</param>
    public void Init(bool init)
    {
        // The group items come first, as production is worked out next. For a loaded building init
        // is false, the && stops there, and neither the production call nor the save happens.
        InitGroupItem();
        if (init && getBuildProduceResource(init: true, singleVillager: true, bSpecail: false, all: false).Count > 0)
        {
            save();
        }
    }

    public override void onSecond()
    {
        if (isBonfire())
        {
            modFireBuildingResourceCostPerSecond();
        }
    }

    public int Id() => BuildingXml.id;

    /// <summary>The text key.</summary>
    public string BuildingId() => BuildingXml.buildingsId;

    public int Level() => BModel.Level;

    public bool isHotel() => BuildingXml.type == HotelType;

    public bool isBonfire() => BuildingXml.type == BonfireType;

    public bool isRestaurant() => BuildingXml.type == RestaurantType;

    public bool isHurtHorst() => BuildingXml.type == HurtHorstType;

    public bool isLumbermill() => BuildingXml.type == LumbermillType;

    public bool isWoodenShop() => BuildingXml.type == WoodenShopType;

    public bool isCoal() => BuildingXml.type == CoalType;

    public bool isHospital() => BuildingXml.type == HospitalType;

    public bool isSentry() => BuildingXml.type == SentryType;

    /// <summary>Whether villagers are dispatched to buildings of this kind.</summary>
    public bool isWorkplace() => !(isHotel() || isBonfire() || isHospital() || isSentry());

    public bool isUnChallenge() => BModel.EBuildingState == EB_Invaild;

    public bool isChallenge() => BModel.EBuildingState == EB_Challenge;

    public bool isActivite() => BModel.EBuildingState == EB_Activite;

    public bool isUnlock() => BModel.EBuildingState == EB_Unlock;

    public bool isFinish() => BModel.EBuildingState == EB_Finish;

    /// <summary>
    /// Like its three neighbours, this compares the present state only. A finished building answers
    /// false to hasUnlocked; use isBuilt to cover both.
    /// </summary>
    public bool hasChallenged() => isChallenge();

    public bool hasActivated() => isActivite();

    public bool hasUnlocked() => isUnlock();

    public bool hasFinish() => isFinish();

    /// <summary>Whether it stands, acknowledged or not.</summary>
    public bool isBuilt() => isUnlock() || isFinish();

    public bool canChallenge() =>
        !isChallenge()
        && (Placement.levelCondition == NoStage || Current.Game.getStage(Placement.levelCondition) is not null);

    public bool challenge()
    {
        if (!canChallenge())
        {
            return false;
        }

        enterState(EB_Challenge);
        return true;
    }

    /// <summary>
    /// Asks more of the stage than canChallenge does. With levelCondition 12, a record of stage 12
    /// is enough to be challenged, but activation also needs that record's Challenge to be true. An
    /// empty unlockCondition passes, as All holds for an empty list.
    /// </summary>
    public bool canActivate()
    {
        var stage = Placement.levelCondition;
        var isStageWon = stage == NoStage || Current.Game.getStage(stage) is { Challenge: true };
        return isChallenge() && isStageWon && Placement.unlockCondition.All(isLevelReached);
    }

    public bool activate()
    {
        if (!canActivate())
        {
            return false;
        }

        enterState(EB_Activite);
        return true;
    }

    /// <returns>Always true, whether or not the stage concerns this building.</returns>
    public bool challengeStageActivateBuilding(int stageId)
    {
        if (Placement.levelCondition != stageId)
        {
            return true;
        }

        // Neither branch asks for canActivate, so the building levels in unlockCondition don't
        // matter here. A row of another type keeps its state.
        if (Placement.type == BuiltByWin)
        {
            immediateUnlock();
        }
        else if (Placement.type == ActivatedByWin)
        {
            enterState(EB_Activite);
        }

        return true;
    }

    public void save() => DBManager.Instance.UpdateModel(BModel);

    /// <summary>Tests a [building key, level] entry. An empty one passes, and so does a building that the scene lacks.</summary>
    private static bool isLevelReached(JsonTree condition) =>
        condition.Count == 0
        || Current.Scene.getBuilding(condition[0].Text) is not { } other
        || other.Level() >= condition[1].Int;

    /// <summary>
    /// The state is set before save, since save writes the model as it stands, and the report goes
    /// out last. There is no check here, so callers test first.
    /// </summary>
    private void enterState(int state)
    {
        BModel.EBuildingState = state;
        save();
        SDKManager.Instance.BuildingUnlock(Id(), state);
    }
}
