/*
 * Creates the track's materials once, as static fields, and hands the same instances to the code
 * that builds signals, trains, tunnels and walls. Each one comes from Make, which parses its hex
 * colours. The fields are readonly but the materials can still change: WarningColours.Apply
 * rewrites the colour of two of them in place, so pieces already built change with it. Setting a
 * property for one object's sake therefore alters everything that shares the material.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.content.track;

/// <summary>
/// The one palette of the track: warm gravel and timber, pale concrete, pastel houses, deep green trees,
/// bold red and blue trains, bright yellow coins. Every segment shares these materials.
/// </summary>
internal static class TrackPalette
{
    public static readonly Material gravel = Make("Gravel", "#7D7165");
    public static readonly Material sleeper = Make("Sleeper", "#5A4636");
    public static readonly Material rail = Make("Rail", "#B8BCC2");
    public static readonly Material laneKerb = Make("LaneKerb", "#D9D2C3");
    public static readonly Material grass = Make("Grass", "#7BA05B");
    public static readonly Material pavement = Make("Pavement", "#A9A39A");
    public static readonly Material fence = Make("Fence", "#E6E0D2");
    public static readonly Material roof = Make("Roof", "#5B4B49");
    public static readonly Material window = Make("Window", "#2E4057", "#1C2C40");
    public static readonly Material trunk = Make("Trunk", "#6B4E31");
    public static readonly Material[] crowns = [Make("Crown", "#4F7F3A"), Make("CrownLight", "#6A9A46")];
    public static readonly Material[] houses =
    [
        Make("HouseSand", "#E8C39E"), Make("HouseBrick", "#C97B63"), Make("HouseSky", "#8FB3C9"),
        Make("HouseMustard", "#D9B44A"), Make("HouseSage", "#A8C686"),
    ];
    public static readonly Material container = Make("Container", "#3E7CB1");
    public static readonly Material containerRust = Make("ContainerRust", "#B5543C");
    public static readonly Material lampPost = Make("LampPost", "#3B3B3B");
    public static readonly Material lampGlow = Make("LampGlow", "#FFE9A8", "#FFD66B");
    public static readonly Material gantrySteel = Make("GantrySteel", "#4A4F55");
    public static readonly Material stationBoard = Make("StationBoard", "#1E5A8C");
    public static readonly Material stationBoardTrim = Make("StationBoardTrim", "#F5F5F5");

    /// <summary>
    /// Train.Build draws one index below this array's length and paints all of that train's cars
    /// with it, so the array must not be empty, and its order and length decide which colour a
    /// given draw yields.
    /// </summary>
    public static readonly Material[] trainBodies = [Make("TrainRed", "#C8553D"), Make("TrainBlue", "#2F6690"), Make("TrainOrange", "#F2A541")];
    /// <summary>
    /// Paints the bogies under the cars as well as their roofs.
    /// </summary>
    public static readonly Material trainRoof = Make("TrainRoof", "#3A3A3A");
    public static readonly Material trainWindow = Make("TrainWindow", "#BFE3F2", "#3C5A66");
    /// <summary>
    /// Shared by a train's headlights and the wide glow shown with its horn.
    /// </summary>
    public static readonly Material headlight = Make("Headlight", "#FFF4C2", "#FFF0A0");
    public static readonly Material trainStripe = Make("TrainStripe", "#F5F5F5");

    /// <summary>
    /// Only the starting colour, replaced by the scheme's stripeWarm; the warning band on Wall
    /// follows it.
    /// </summary>
    public static readonly Material barrierRed = Make("BarrierRed", "#E23E3E");
    /// <summary>
    /// Kept apart from trainStripe, which has the same hex, because the scheme's stripeCold
    /// overwrites this one and would otherwise recolour the trains.
    /// </summary>
    public static readonly Material barrierWhite = Make("BarrierWhite", "#F5F5F5");
    public static readonly Material barrierPost = Make("BarrierPost", "#FFC13B");
    public static readonly Material concrete = Make("Concrete", "#9A9A95");
    public static readonly Material tunnelWall = Make("TunnelWall", "#7D7468");
    public static readonly Material tunnelRoof = Make("TunnelRoof", "#5E574E");
    public static readonly Material rampWood = Make("RampWood", "#8C6E4B");
    public static readonly Material sandbag = Make("Sandbag", "#C2A878");
    public static readonly Material sandbagDark = Make("SandbagDark", "#A38B5E");
    public static readonly Material policeBlue = Make("PoliceBlue", "#1F4E9C");
    public static readonly Material policeLamp = Make("PoliceLamp", "#5EA8FF", "#2F7BFF");

    public static readonly Material coin = Make("Coin", "#FFD23F", "#6B5200");


    private static Material Make(string name, string color, string? emission = null)
    {
        var material = new Material(name, Color.Parse(color));
        // Without a second colour, the emission stays as the Material constructor left it.
        if (emission is not null) material.Emission = Color.Parse(emission);
        return material;
    }
}
