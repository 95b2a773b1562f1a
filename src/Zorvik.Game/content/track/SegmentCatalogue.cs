using Zorvik.Game.content.powerups;
using Zorvik.Game.state;
using static Zorvik.Game.content.track.Lane;

namespace Zorvik.Game.content.track;

/// <summary>
/// Every segment of the track. Distances count from the segment's entry edge; lanes are Left, Middle,
/// Right. A: open track (the tutorial and breathers), B: barriers to jump and roll, T: trains, U: tunnels,
/// W: walls, S: sandbags that stop the hero, P: the guard's roadblocks, J: power-ups standing on the track (springboards,
/// the road bonus), X: the bonus road. Letter places stand
/// on open ground in the easier segments, so a challenge's letters come along at a steady pace.
/// </summary>
public static class SegmentCatalogue
{
    public static readonly IReadOnlyList<SegmentPlan> all =
    [
        // ---- Open track: warm-up, tutorial, breathers between harder stretches ----
        Segment("A01", 40, Scenery.Park, Coins(Middle, 8, 10)),
        Segment("A02", 40, Scenery.Park, Coins(Left, 4, 6), Coins(Right, 22, 6)).Or(20, "A05"),
        Segment("A03", 40, Scenery.Town, Coins(Middle, 2, 4), Coins(Left, 14, 4), Coins(Middle, 26, 4), Letter(Right, 20)),
        Segment("A04", 40, Scenery.Town, Coins(Right, 4, 5), Coins(Middle, 20, 6), Item(TypeItems.key, Left, 30, percent: 15)),
        Segment("A05", 40, Scenery.Park, Coins(Middle, 4, 4), Item(TypeItems.magnet, Middle, 20), Coins(Middle, 24, 5)),
        Segment("A06", 30, Scenery.Yard, Coins(Left, 4, 3), Coins(Middle, 4, 3), Coins(Right, 4, 3), Coins(Middle, 18, 4), Letter(Right, 20)),

        // ---- Barriers: jump the low ones, roll under the high ones ----
        Segment("B01", 40, Scenery.Town, Low(Middle, 22), CoinsOverJump(Middle, 16), Coins(Left, 4, 5)).Or(30, "B09", "B02"),
        Segment("B02", 40, Scenery.Town, Low(Left, 20), Low(Right, 20), Coins(Middle, 8, 8), Letter(Left, 32)),
        Segment("B03", 40, Scenery.Town, High(Middle, 20), Coins(Middle, 12, 6), Letter(Left, 26)),
        Segment("B04", 40, Scenery.Park, High(Left, 18), Low(Right, 18), Coins(Middle, 6, 9)).Or(25, "B07"),
        Segment("B05", 40, Scenery.Town, Low(Left, 24), Low(Middle, 24), Low(Right, 24), CoinsOverJump(Middle, 18)),
        Segment("B06", 40, Scenery.Yard, High(Left, 22), High(Middle, 22), High(Right, 22), Coins(Right, 14, 6)),
        Segment("B07", 40, Scenery.Town, Low(Middle, 12), High(Middle, 28), CoinsOverJump(Middle, 6), Coins(Middle, 22, 3)),
        Segment("B08", 40, Scenery.Park, Low(Left, 8), Low(Middle, 20), Low(Right, 32), Coins(Right, 6, 5), Coins(Left, 22, 5)),
        Segment("B09", 40, Scenery.Town, Low(Middle, 22, percent: 60), High(Left, 22, percent: 60), Coins(Right, 10, 7)),
        Segment("B10", 40, Scenery.Yard, High(Right, 16), Item(TypeItems.sneaker, Middle, 26), Low(Left, 30), Coins(Right, 8, 4)),

        // ---- Trains: parked, coming at the hero, and with ramps onto their roofs ----
        Segment("T01", 40, Scenery.Yard, Parked(Left, 10, 2), Coins(Middle, 8, 8)).Or(25, "T05").NotForMenu(),
        Segment("T02", 40, Scenery.Yard, Parked(Left, 6, 2), Parked(Right, 10, 2), Low(Middle, 20), CoinsOverJump(Middle, 14)).NotForMenu(),
        Segment("T03", 50, Scenery.Yard, Ramp(Middle, 6, 3), Coins(Left, 10, 5)).NotForMenu(),
        Segment("T04", 50, Scenery.Town, Oncoming(Middle, 26, 2), Coins(Left, 6, 8), Coins(Right, 30, 5)).NotForMenu(),
        Segment("T05", 40, Scenery.Yard, Oncoming(Right, 16, 2), Parked(Left, 12, 2), Coins(Middle, 4, 10)).NotForMenu(),
        Segment("T06", 50, Scenery.Yard, Parked(Left, 14, 3), Ramp(Middle, 6, 3), Parked(Right, 10, 2)).NotForMenu(),
        Segment("T07", 50, Scenery.Town, Ramp(Right, 4, 3), Item(TypeItems.jetpack, Right, 30, height: Train.roofHeight + 1.3f), High(Middle, 24)).NotForMenu(),
        Segment("T08", 50, Scenery.Yard, Oncoming(Left, 26, 2), Parked(Right, 14, 2), High(Middle, 30), Coins(Middle, 8, 5)).NotForMenu(),

        // ---- Tunnels ----
        Segment("U01", 40, Scenery.None, Tube(0, 40), Parked(Left, 8, 2), Coins(Middle, 6, 10), Letter(Right, 24)).NotForMenu(),
        Segment("U02", 40, Scenery.None, Tube(0, 40), Low(Middle, 14), High(Right, 26), Coins(Left, 6, 9)).NotForMenu(),
        Segment("U03", 50, Scenery.None, Tube(0, 50), Oncoming(Right, 26, 2), Coins(Middle, 10, 10), Item(TypeItems.xpoint, Left, 24, percent: 40)).NotForMenu(),

        // ---- Walls ----
        Segment("W01", 40, Scenery.Town, Block(Left, 8, 24), Block(Right, 8, 24), Coins(Middle, 8, 8)).NotForMenu(),
        Segment("W02", 40, Scenery.Town, Block(Middle, 10, 16), Coins(Left, 8, 6), Coins(Right, 8, 6), Letter(Middle, 32)).NotForMenu(),
        Segment("W03", 40, Scenery.Park, Block(Left, 4, 12), Block(Right, 22, 12), Coins(Right, 4, 4), Coins(Left, 22, 4)).NotForMenu(),

        // ---- Sandbags: stumble and stand stuck ----
        Segment("S01", 40, Scenery.Yard, Bags(Middle, 20), Coins(Left, 4, 6), Coins(Right, 14, 5)),
        Segment("S02", 40, Scenery.Town, Bags(Left, 12), Bags(Right, 12), Low(Middle, 28), CoinsOverJump(Middle, 22)),

        // ---- Roadblocks: jump them or go round; running in is being caught ----
        Segment("P01", 40, Scenery.Town, Barricade(Middle, 22), CoinsOverJump(Middle, 16), Coins(Left, 6, 5)),
        Segment("P02", 40, Scenery.Park, Barricade(Left, 14), Barricade(Right, 28), Coins(Middle, 6, 9)),

        // ---- Bonus road: coins everywhere, gentle obstacles ----
        Segment("X01", 40, Scenery.Park, Coins(Left, 2, 12), Coins(Middle, 2, 12), Coins(Right, 2, 12)),
        Segment("X02", 40, Scenery.Park, Coins(Middle, 2, 5), Coins(Left, 17, 4), Coins(Right, 29, 3), Item(TypeItems.mysteryBox, Middle, 34)),
        Segment("X03", 50, Scenery.Town, Ramp(Left, 4, 3), Ramp(Right, 4, 3), Coins(Middle, 6, 14)).NotForMenu(),
        Segment("X04", 40, Scenery.Park, CoinsOverJump(Left, 4), CoinsOverJump(Middle, 16), CoinsOverJump(Right, 28), Item(TypeItems.hoverboard, Middle, 6, percent: 30)),
        Segment("X05", 40, Scenery.Park, Coins(Left, 2, 8), Coins(Middle, 2, 8), Coins(Right, 2, 8), new BonusRoadEnd(30)),
        Segment("X06", 40, Scenery.Park, new DropAwayFloor(Left, 4, 8), new DropAwayFloor(Middle, 4, 8), new DropAwayFloor(Right, 4, 8),
            Coins(Middle, 4, 10), Coins(Left, 8, 6), Coins(Right, 20, 6)),

        // ---- Power-ups: springboards, the hoverbike, the road bonus and the stock goods ----
        Segment("J01", 40, Scenery.Park, new TrampolineStand(Middle, 18), Coins(Left, 6, 5), Coins(Right, 6, 5)),
        Segment("J02", 40, Scenery.Town, Item(TypeItems.hoverbike, Right, 14), Low(Middle, 26), Coins(Right, 20, 6)).NotForMenu(),
        Segment("J03", 40, Scenery.Park, new RoadBonusGate(Middle, 22, ShowPercent: 60), Coins(Left, 4, 8), Coins(Right, 4, 8)),
        Segment("J04", 40, Scenery.Yard, Item(TypeItems.headStart, Left, 12, percent: 50), Item(TypeItems.scoreBooster, Right, 24, percent: 50), Coins(Middle, 6, 9)),
    ];

    private static SegmentPlan Segment(string code, float length, Scenery scenery, params ISegmentPiece[] pieces) =>
        new(code, length, scenery, pieces);

    private static CoinRow Coins(Lane lane, float at, int count) => new(lane, at, count);
    private static CoinRow CoinsOverJump(Lane lane, float at) => new(lane, at, 5, CoinProfile.Jump);
    private static LowBarrier Low(Lane lane, float at, int percent = 100) => new(lane, at, percent);
    private static HighBarrier High(Lane lane, float at, int percent = 100) => new(lane, at, percent);
    private static Train Parked(Lane lane, float at, int cars) => new(lane, at, cars);
    private static Train Oncoming(Lane lane, float at, int cars) => new(lane, at, cars, Speed: 0.2f);
    private static TrainWithRamp Ramp(Lane lane, float at, int cars) => new(lane, at, cars);
    private static Tunnel Tube(float at, float length) => new(at, length);
    private static Wall Block(Lane lane, float at, float length) => new(lane, at, length);
    /// <summary>A place for the running challenge's next letter.</summary>
    private static LetterPlace Letter(Lane lane, float at) => new(lane, at);
    private static Sandbags Bags(Lane lane, float at) => new(lane, at);
    private static Roadblock Barricade(Lane lane, float at) => new(lane, at);
    private static PickUp Item(TypeItems kind, Lane lane, float at, float height = 1.3f, int percent = 100) =>
        new(kind, lane, at, height, percent);
}
