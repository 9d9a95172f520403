using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Values;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>The rows that the code asks for by number, and the tables whose ids must count up from 1.</summary>
public sealed class FixedRowsTableCheck : TableCheck
{
    /// <summary>The notices of a blizzard and of a strike run for a time; the others do not.</summary>
    private const int TimedNotices = 2;

    private const int CampfireType = 2;

    private const int ClosedLook = -1;

    /// <summary>The campfire's panel draws its level as a share of this.</summary>
    private const int CampfireLevels = 9;

    /// <summary>The first column of every table.</summary>
    private const string IdColumn = "id";

    /// <summary>Ways that the code opens by id alone: the shop, the techs, a villager's needs and the hero list.</summary>
    private static readonly int[] SoleWays = [10, 11, 12, 201];

    /// <summary>The jumps that find their target without an argument; 12 takes it from the row's parameter.</summary>
    private static readonly int[] SoleJumps = [10, 11, 12, 13, 15];

    protected override void Inspect()
    {
        RequireRows<LocalizationTable>(1, 2);
        RequireRows<UIStringsTable>(3, 4, 5, 6);
        RequireRows<StringsTable>(3101);
        RequireRows<ScenesTable>(1);
        RequireRows<ScenesEnvironmentTable>(1);
        RequireRows<ItemTable>(2, 3, 4, 8, 103, 104, 105, 1001, 1002, 1008, 1010);
        RequireRows<heroTable>([MathUtils.getInitHeroId(), .. MathUtils.ZeroStageSpecialHeros]);
        RequireRows<levelTable>([MathUtils.ZeroStageId, .. MathUtils.StageUnlock]);
        RequireRows<dropTable>([.. MathUtils.NormalDrawHeroId, .. MathUtils.SeniorDrawHeroDropId]);
        RequireRows<GetWayTable>(SoleWays);
        foreach (var way in SoleWays.Select(id => Data.GetDataById<GetWayTable>(id)).OfType<GetWayTable>())
        {
            Require(
                SoleJumps.Contains(way.jump),
                way,
                nameof(GetWayTable.jump),
                "is given no argument here, so it must need none"
            );
        }

        if (Data.GetFirstData<BuildingsTable>(nameof(BuildingsTable.type), CampfireType) is { } campfire)
        {
            Require(
                campfire.upgradeCost.Count == CampfireLevels,
                campfire,
                nameof(BuildingsTable.upgradeCost),
                $"must have {CampfireLevels} levels, as the campfire's panel counts"
            );
        }
        RequireRows<ErrorCodeTable>(Enum.GetValues<EErrorCode>().Select(code => (int)code));
        RequireRows<NoticeTable>(Enum.GetValues<EMessageType>().Select(notice => (int)notice));
        RequireRows<VillagerTable>(1);
        if (All<VillagerTable>() is [var firstLook, ..] looks)
        {
            bool open = looks.Exists(look => look.isOpen != ClosedLook);
            Require(open, firstLook, nameof(VillagerTable.isOpen), "leaves no look for a newcomer");
        }

        Cells<ErrorCodeTable>(Text, nameof(ErrorCodeTable.desc));
        Cells<SicknessTable>(Text, nameof(SicknessTable.name));
        Cells<FunctionUnlockTable>(
            Text,
            nameof(FunctionUnlockTable.title),
            nameof(FunctionUnlockTable.unopenDes),
            nameof(FunctionUnlockTable.openDes)
        );
        Cells<NoticeTable>(Row<UIStringsTable>(), nameof(NoticeTable.text));
        foreach (var notice in All<NoticeTable>())
        {
            Require(
                notice.type == (notice.id <= TimedNotices ? 1 : 0),
                notice,
                nameof(NoticeTable.type),
                "the notice would never show"
            );
        }

        RequireCounting(All<TaskTable>());
        RequireCounting(All<TechTreeTable>());
        RequireCounting(All<heroGrowthTable>());
        RequireCounting(All<heroStarUpTable>());
        RequireCounting(All<SicknessTable>());
        RequireCounting(All<levelTable>().Where(stage => stage.id != MathUtils.ZeroStageId));
    }

    private void RequireCounting(IEnumerable<Table> rows)
    {
        int expected = 1;
        foreach (var row in rows)
        {
            Require(row.Id == expected, row, IdColumn, $"should be {expected}: a gap ends the chain");
            expected = row.Id + 1;
        }
    }
}
