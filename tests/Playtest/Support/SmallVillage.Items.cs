/*
 * Lists the items, the drops that boxes and hero draws lead to, and the heroes with their growth.
 * A box names its drop by id, while the draws use ids from MathUtils, so that the game's own draw
 * code lands on these rows. Hero adds items of its own, so Items and Heroes together make up the
 * ItemTable and must not repeat an id, or Row would throw.
 */
namespace Tarnwik.Playtest.Support;

public sealed partial class SmallVillage
{
    /// <summary>
    /// Of the normal draws, the last gives 7 hero experience and the others one woodcutter each, so
    /// both outcomes can be tested. The draw ids share a table with the boxes' drops 1 and 2 and
    /// must differ from them.
    /// </summary>
    private static IEnumerable<Table> Items() =>
        [
            .. new[] { Wood, Board, Meat, Food, Coal, Diamond, HeroExp, StarStone, Ticket, SeniorTicket }.Select(
                id => new ItemTable { id = id, type = 1 }
            ),
            // A cook's work cycle also puts the kitchen's satiety and vigour into the store.
            new ItemTable { id = EResourceType.E_RESOURCE_Satiety },
            new ItemTable { id = EResourceType.E_RESOURCE_Vigor },
            new ItemTable
            {
                id = WoodBox,
                type = 4,
                DroppackidData = "[1]",
            },
            new ItemTable
            {
                id = DiamondBox,
                type = 4,
                DroppackidData = "[2]",
            },
            Drop(1, Wood, 10),
            Drop(2, Diamond, 5),
            .. MathUtils.NormalDrawHeroId[..^1].Select(id => Drop(id, Woodcutter, 1)),
            Drop(MathUtils.NormalDrawHeroId[^1], HeroExp, 7),
            Drop(MathUtils.SeniorDrawHeroDropId[0], Healer, 1),
        ];

    /// <summary>
    /// Drop(1, Wood, 10) gives "[[3,101,10]]", a list with a single reward.
    /// </summary>
    private static dropTable Drop(int id, int item, int amount) =>
        new()
        {
            id = id,
            dropType = 1,
            rewardData = $"[[3,{item},{amount}]]",
        };

    /// <summary>
    /// The second business value grows by 0.5 a level: 1.5, 2 and 2.5; the other two stay the same.
    /// The first star costs 10 pieces and one star stone, the next 20 pieces and no stone.
    /// </summary>
    private static IEnumerable<Table> Heroes() =>
        [
            .. Hero(Huntress, "hut", EHeroAddType.EH_ProduceAdd),
            .. Hero(Woodcutter, "yard", EHeroAddType.EH_ProduceAdd),
            .. Hero(Healer, "hospital", EHeroAddType.EH_HospitalAdd),
            .. Enumerable
                .Range(1, 3)
                .Select(level => new heroGrowthTable
                {
                    id = level,
                    levelCostData = "[200]",
                    businesstType1Data = "[-0.25]",
                    businesstType2Data = $"[{1 + 0.5 * level}]",
                    businesstType3Data = "[250.9]",
                }),
            new heroStarUpTable
            {
                id = 1,
                maxLevel = 2,
                pieceNumData = "[10]",
                starUpItemNumData = "[[1003,1]]",
            },
            new heroStarUpTable
            {
                id = 2,
                maxLevel = 3,
                pieceNumData = "[20]",
                starUpItemNumData = "[[]]",
            },
        ];

    /// <summary>
    /// A hero needs three rows: itself, an item under its own id, and its piece item. For the
    /// huntress, 3001, the piece is 3001 − 1000 = 2001, clear of the other item ids.
    /// </summary>
    private static Table[] Hero(int id, string building, EHeroAddType bonus) =>
        [
            new heroTable
            {
                id = id,
                quality = 1,
                star = 1,
                businesstType = (int)bonus,
                buildingsIdData = $"""["{building}"]""",
                pieceIdData = $"[{id - PieceOffset},10]",
            },
            new ItemTable { id = id, type = 3 },
            new ItemTable { id = id - PieceOffset, type = 1 },
        ];
}
