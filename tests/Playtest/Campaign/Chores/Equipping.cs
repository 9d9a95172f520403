/*
 * Visits the building with the cheapest affordable piece of equipment and buys there while its
 * prices stay close to the cheapest anywhere. Then it looks again, for at most six visits, so that
 * other chores get their turn. Offers is worked out anew after each purchase, because every one
 * changes stock and prices.
 */
namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Goes to the cheapest equipment that can be paid for, and buys until something else is much cheaper.</summary>
internal sealed class Equipping(ScriptedPlayer game) : Chore(game)
{
    private const int MostVisitsInARow = 6;
    private const double PriceWorthStayingFor = 2;

    public override bool Attend()
    {
        var visits = 0;
        for (; visits < MostVisitsInARow && Offers() is [var cheapest, ..]; visits++)
        {
            Visit(cheapest.Building);
            while (NextAt(cheapest.Building) is { } offer)
            {
                // Slots count from 0, the groups on the page from 1.
                Tap($"ui_building/Group{offer.Slot + 1}/ButtonImprove");
            }

            Game.ReturnToVillage();
        }

        return visits > 0;
    }

    private static Offer? NextAt(int building)
    {
        // The list is sorted, so Find gives this building's cheapest offer. If the cheapest
        // anywhere costs 100, one for 200 is still bought here, while one for 201 ends the visit.
        // An empty list gives null, as the test that reads offers[0] never runs.
        var offers = Offers();
        return offers.Find(offer =>
            offer.Building == building && offer.Price <= offers[0].Price * PriceWorthStayingFor
        );
    }

    private static List<Offer> Offers() =>
        [
            .. from building in Current.Scene.getAllBuildings()
            where building.isFinish()
            from slot in building.getGroupItemObjList().Index()
            where Server.IsBuildingGroupItemUpgradingCanUpgrade(building.Id(), slot.Item.Id())
            let price = Server.GetGroupItemUpgradeNeed(building.Id(), slot.Item.Id())
            where Strategy.CanSpare(price.itemId, price.amount)
            orderby price.amount
            select new Offer(building.Id(), slot.Index, price.amount),
        ];

    private sealed record Offer(int Building, int Slot, double Price);
}
