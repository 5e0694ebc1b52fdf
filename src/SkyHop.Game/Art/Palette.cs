/*
 * Holds the fixed colours that the art classes paint with. A colour reaches the screen in one of
 * two ways: baked into a mesh's vertices through MeshBuilder, as in MastArt, or set on a Material,
 * as in MoonArt. A baked colour stays until its mesh is built again, while a material's colour can
 * be swapped during play, as NightLight does. Entries are written either as bytes from 0 to 255 or
 * as fractions from 0 to 1, where a fourth number is the opacity. No entry is computed from
 * another, so their order is free, but related shades have to be kept in step by hand.
 */
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>The game's colours in one place, so every model agrees with every other.</summary>
public static class Palette
{
    public static readonly Color Olive = Color.FromBytes(104, 112, 62);
    public static readonly Color OliveDark = Color.FromBytes(74, 80, 44);
    public static readonly Color Orange = Color.FromBytes(236, 128, 36);
    public static readonly Color White = Color.FromBytes(240, 240, 236);
    /// <summary>
    /// MastArt gives this to its even bands and White to the odd ones: of bands 0 to 6, four are
    /// red and three white, so both ends come out red.
    /// </summary>
    public static readonly Color Red = Color.FromBytes(206, 40, 38);
    public static readonly Color JetBlue = Color.FromBytes(38, 92, 182);
    public static readonly Color JetBlueLight = Color.FromBytes(88, 150, 224);
    public static readonly Color Glass = Color.FromBytes(40, 62, 88);
    public static readonly Color Metal = Color.FromBytes(150, 154, 160);
    public static readonly Color DarkMetal = Color.FromBytes(58, 60, 66);
    public static readonly Color Rubber = Color.FromBytes(30, 30, 32);

    public static readonly Color Asphalt = Color.FromBytes(62, 64, 68);
    /// <summary>
    /// Baked into the vertices of the runway's lines, dashes and threshold bars, so one value
    /// covers them all.
    /// </summary>
    public static readonly Color Marking = Color.FromBytes(236, 236, 228);
    public static readonly Color Concrete = Color.FromBytes(168, 164, 154);
    public static readonly Color Shadow = Color.FromBytes(8, 10, 16);
    public static readonly Color Grass = Color.FromBytes(92, 146, 62);
    public static readonly Color GrassDark = Color.FromBytes(62, 112, 50);
    public static readonly Color Meadow = Color.FromBytes(132, 164, 74);
    public static readonly Color Rock = Color.FromBytes(122, 112, 104);
    public static readonly Color DarkRock = Color.FromBytes(84, 80, 78);
    public static readonly Color Heath = Color.FromBytes(108, 112, 62);
    public static readonly Color Sandstone = Color.FromBytes(170, 104, 70);
    public static readonly Color Snow = Color.FromBytes(240, 244, 248);
    public static readonly Color TreeCrown = Color.FromBytes(46, 104, 52);
    public static readonly Color TreeCrownLight = Color.FromBytes(72, 128, 56);
    public static readonly Color Bark = Color.FromBytes(96, 66, 42);
    public static readonly Color Wall = Color.FromBytes(212, 200, 178);
    public static readonly Color Roof = Color.FromBytes(150, 62, 48);
    public static readonly Color HangarWall = Color.FromBytes(160, 170, 176);
    public static readonly Color HangarRoof = Color.FromBytes(108, 118, 126);
    public static readonly Color Door = Color.FromBytes(84, 92, 100);
    public static readonly Color Gold = Color.FromBytes(252, 200, 48);
    public static readonly Color RingBefore = Color.FromBytes(255, 176, 32);
    /// <summary>
    /// An opacity of 0.45 lets a little over half of what lies behind show through, provided the
    /// material blends.
    /// </summary>
    public static readonly Color RingAfter = new(0.35f, 0.9f, 0.45f, 0.45f);
    public static readonly Color ParkingFill = new(0.2f, 0.85f, 0.35f, 0.35f);
    /// <summary>
    /// RadarArt reads this once, for a single static glowing material that its radars share.
    /// </summary>
    public static readonly Color Beacon = Color.FromBytes(235, 25, 25);
    /// <summary>
    /// The red drops from 235 to 70, under a third, so it still reads as a red lamp and not as
    /// black.
    /// </summary>
    public static readonly Color BeaconDim = Color.FromBytes(70, 10, 10);
    public static readonly Color BeaconHalo = new(1f, 0.16f, 0.1f);

    /// <summary>Lights that lead the way in: approach lamps, threshold lamps, harbour lamps and the lighthouse.</summary>
    public static readonly Color ApproachLamp = Color.FromBytes(255, 246, 220);
    public static readonly Color ThresholdLamp = Color.FromBytes(70, 255, 120);
    public static readonly Color StreetLamp = Color.FromBytes(255, 176, 80);
    public static readonly Color LighthouseBeam = new(1f, 0.93f, 0.72f, 0.5f);
    public static readonly Color CityGlow = new(1f, 0.55f, 0.25f, 0.3f);

    /// <summary>The night sea, the moon on it, the moon itself; the storm's clouds and the wet shine of a runway.</summary>
    public static readonly Color NightSea = Color.FromBytes(22, 40, 74);
    public static readonly Color Foam = Color.FromBytes(214, 222, 228);
    /// <summary>
    /// SeaArt builds the moon's path with white vertices, so its tint and its 0.4 opacity come from
    /// this value through the material.
    /// </summary>
    public static readonly Color MoonGlint = new(0.62f, 0.7f, 0.86f, 0.4f);
    /// <summary>
    /// Colours both the disc and its halo in MoonArt, the halo at 0.12 opacity, so a change here
    /// moves the two together but leaves MoonGlint as it was.
    /// </summary>
    public static readonly Color Moon = Color.FromBytes(236, 236, 214);
    public static readonly Color StormSea = Color.FromBytes(38, 54, 64);
    public static readonly Color Floodwater = Color.FromBytes(122, 126, 120);
    public static readonly Color Cloud = new(0.46f, 0.49f, 0.53f, 0.62f);
    public static readonly Color WetSheen = new(0.62f, 0.68f, 0.76f, 0.38f);
    /// <summary>
    /// LightningFlash keeps its own colours for the lit sky and the bolt's light, so a change here
    /// does not reach those.
    /// </summary>
    public static readonly Color Lightning = Color.FromBytes(236, 240, 255);
    public static readonly Color Hull = Color.FromBytes(176, 60, 44);
    public static readonly Color Rust = Color.FromBytes(120, 66, 40);
    public static readonly Color BridgeRed = Color.FromBytes(192, 66, 40);
    public static readonly Color DaySea = Color.FromBytes(46, 104, 150);
    public static readonly Color LakeWater = Color.FromBytes(56, 112, 140);
    public static readonly Color Ripple = new(0.86f, 0.92f, 0.96f, 0.5f);
    public static readonly Color Quay = Color.FromBytes(110, 104, 96);

    /// <summary>An aircraft's lights: red on the left wingtip, green on the right, white at the tail, and its strobe lit and between flashes (clear: not seen).</summary>
    public static readonly Color LandingLight = Color.FromBytes(255, 240, 206);
    public static readonly Color NavRed = Color.FromBytes(255, 40, 36);
    public static readonly Color NavGreen = Color.FromBytes(40, 255, 110);
    public static readonly Color NavWhite = Color.FromBytes(255, 250, 236);
    public static readonly Color StrobeFlash = Color.FromBytes(255, 255, 255);
    /// <summary>
    /// The same white as StrobeFlash with opacity 0, so going from one to the other changes only
    /// how much is seen, not the hue.
    /// </summary>
    public static readonly Color StrobeOff = new(1f, 1f, 1f, 0f);

    /// <summary>Unlit looks of lamps and windows by day, and their glow by night.</summary>
    public static readonly Color LampOff = Color.FromBytes(200, 196, 170);
    public static readonly Color LampOn = Color.FromBytes(255, 214, 120);
    public static readonly Color WindowOff = Color.FromBytes(70, 90, 112);
    public static readonly Color WindowOn = Color.FromBytes(255, 200, 110);
    /// <summary>
    /// Leans to blue (190 red against 255 blue) where WindowOn leans to amber (255 against 110), so
    /// the two are easy to tell apart at night.
    /// </summary>
    public static readonly Color WindowCool = Color.FromBytes(190, 215, 255);
}
