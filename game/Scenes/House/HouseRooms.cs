/*
 * Dresses the built house: Furnish runs one method per room, and these place large pieces through
 * Furnisher, small and carried things through HouseProps, and a lamp with its switch through
 * HouseLamps. The room methods read a rectangle from HousePlan whose edges lie on the walls'
 * centre lines, so wall-bound things are set in from an edge by Face plus about half their own
 * depth. Other positions are plain world coordinates, so a change to the floor plan moves only the
 * wall-bound ones. The methods share no state beyond the constants and pass nothing to each other.
 * Those that place a key return it, and HouseScene hands the collected set to KelvaneHouse.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.House;
using static Foxglade.Game.Scenes.HouseMaterials;

namespace Foxglade.Game.Scenes;

/// <summary>Furnishes the rooms, places the china, the things to carry and the keys, and gives each room its lamp and switch.</summary>
/// <remarks>
/// The keys make a chain: the kids' room is open and its bed holds the bedroom's key; the bedroom's shelf, behind its
/// china, holds the study's; the study desk holds the glass doors' key; the terrace table holds the garage's.
/// </remarks>
public static class HouseRooms
{
    /// <summary>
    /// Face is the distance from a wall's centre line to its surface, the same half thickness
    /// HouseShell uses for the inner faces, so room.X1 - Face is the plaster itself. Top is the
    /// ceiling height, where hanging lamps are fixed.
    /// </summary>
    private const float Face = HousePlan.WallThickness / 2f, Top = HousePlan.WallHeight, SwitchHeight = 1.25f;

    /// <summary>The four keys, by the door they open.</summary>
    public sealed record KeySet(SceneObject Bedroom, SceneObject Study, SceneObject GlassDoors, SceneObject Garage);

    /// <summary>Furnishes every room; returns the keys.</summary>
    public static KeySet Furnish(Furnisher f, HouseProps props, HouseLamps lamps, Room1Variant variant)
    {
        Hall(f, props, lamps);
        Kitchen(f, props, lamps);
        // The local is named for the door the key opens, not for the room it lies in: the first
        // room yields the bedroom's key, the study the glass doors', the bedroom the study's.
        var bedroomKey = FirstRoom(f, props, lamps, variant);
        Bathroom(f, props, lamps);
        var glassKey = Study(f, props, lamps);
        var studyKey = Bedroom(f, props, lamps);
        Living(f, props, lamps);
        Garage(f, props, lamps);
        var garageKey = Terrace(f, props);
        // The four arguments have the same type, so a swapped pair would still compile and leave
        // doors tied to the wrong keys. Keep them in the order of KeySet's parameters.
        return new KeySet(bedroomKey, studyKey, glassKey, garageKey);
    }

    private static Material RugOf(Color field, Color border, Color pattern) => Textured("Rug", HouseTextures.Rug(field, border, pattern));

    /// <summary>
    /// The seeds 1 to 9 are used once each across the rooms; a new picture needs another number to
    /// avoid sharing a seed with one of them.
    /// </summary>
    private static Material PaintingOf(int seed) => Textured("Painting", HouseTextures.Painting(seed));

    private static void Hall(Furnisher f, HouseProps props, HouseLamps lamps)
    {
        var room = HousePlan.Hall;
        f.Rug("Hall Runner", new Vector3(0, 0, 1.8f), new Vector2(1.1f, 6.2f), RugOf(Hex(0x8C3B2E), Hex(0x3E2A22), Hex(0xD9A35A)));
        // The table is 0.34 deep, so its centre 0.18 from the plaster leaves a gap of 0.01 behind
        // it.
        float x = room.X1 - Face - 0.18f;
        // The last vector is the collider's size in the piece's own axes, width, height, depth,
        // before the turn. It stays 1.0 by 0.34 here although the 90 degree turn lays the long
        // side along Z.
        f.Piece("Console Table", FurnitureMeshes.Table(1.0f, 0.34f, 0.8f), new Vector3(x, 0, 1.6f), 90f, new Vector3(1.0f, 0.8f, 0.34f));
        // Things that stand on furniture start 0.01 above its top, here 0.81 over a table 0.8
        // high, so they don't begin inside its collider.
        props.Vase(new Vector3(x, 0.81f, 1.85f));
        // Pictures hang 0.02 clear of the plaster, and the unit vector points from the wall into
        // the room. A picture moved to the opposite wall needs both its offset and this vector
        // reversed.
        f.Picture("Hall Picture", new Vector3(room.X1 - Face - 0.02f, 1.65f, 1.6f), -Vector3.UnitX, new Vector2(0.7f, 0.5f), PaintingOf(1));
        f.Picture("Hall Picture West", new Vector3(room.X0 + Face + 0.02f, 1.6f, -0.7f), Vector3.UnitX, new Vector2(0.5f, 0.65f), PaintingOf(4));
        f.Piece("Coat Stand", FurnitureMeshes.CoatStand(), new Vector3(-1.6f, 0, 5.5f), 30f, new Vector3(0.35f, 1.8f, 0.35f));
        f.Piece("Hall Plant", FurnitureMeshes.Plant(), new Vector3(1.6f, 0, 5.55f), 0f, new Vector3(0.35f, 0.8f, 0.35f));
        // The hall's is the only lamp that starts lit. The second position and the vector after it
        // belong to the switch: a point on the wall's surface and the direction it faces.
        lamps.Add(room, new Vector3(0, Top, 1.2f), standing: false, new Vector3(0.8f, SwitchHeight, room.Z1 - Face), -Vector3.UnitZ, lit: true);
    }

    private static void Kitchen(Furnisher f, HouseProps props, HouseLamps lamps)
    {
        var room = HousePlan.Kitchen;
        // The inner surface of the kitchen's low-Z wall. The counter is 0.6 deep and centred 0.3
        // from it, so its back touches the wall, while the fridge keeps a gap of 0.02.
        float wallZ = room.Z0 + Face;
        f.Piece("Kitchen Counter", FurnitureMeshes.Counter(3.6f), new Vector3(-4.7f, 0, wallZ + 0.3f), 0f, new Vector3(3.6f, 0.9f, 0.6f));
        f.Piece("Fridge", FurnitureMeshes.Fridge(), new Vector3(-2.5f, 0, wallZ + 0.33f), 0f, new Vector3(0.6f, 1.8f, 0.62f));
        props.Carriable("Pot", PropMeshes.Pot(), new Vector3(-3.4f, 0.91f, wallZ + 0.3f), 1.2f, new Vector3(0.24f, 0.14f, 0.24f));
        foreach (float y in (float[])[1.45f, 1.8f])
        {
            f.Piece("Kitchen Shelf", FurnitureMeshes.WallBoard(2.4f, 0.26f), new Vector3(-5.1f, y, wallZ + 0.13f), 0f, new Vector3(2.4f, 0.025f, 0.26f));
            // Lifts the china just over the board, which is 0.025 thick: 1.48 on the lower shelf
            // and 1.83 on the upper.
            float board = y + 0.03f;
            bool lower = y < 1.5f;
            props.Plate(new Vector3(-6.0f, board, wallZ + 0.13f));
            props.Plate(new Vector3(-5.75f, board, wallZ + 0.13f));
            // On the lower board the cups stand at x -5.3, -5.13, -4.96 and -4.79. The upper row
            // is shifted by 0.2, and the growing turn keeps the handles from lining up.
            for (int i = 0; i < 4; i++) props.Cup(new Vector3((lower ? -5.3f : -5.1f) + i * 0.17f, board, wallZ + 0.12f), i * 40f);
            if (!lower) props.Plate(new Vector3(-4.2f, board, wallZ + 0.13f));
        }
        var table = new Vector3(-5f, 0, 2.6f);
        f.Piece("Kitchen Table", FurnitureMeshes.Table(1.4f, 0.85f, 0.76f), table, 0f, new Vector3(1.4f, 0.76f, 0.85f));
        // Two chairs on either long side. A chair at 0 degrees faces +Z, so those on the low-Z
        // side need no turn and those opposite need 180 to face the table.
        foreach (float dx in (float[])[-0.35f, 0.35f])
        {
            f.Piece("Chair", FurnitureMeshes.Chair(), table + new Vector3(dx, 0, -0.62f), 0f, new Vector3(0.42f, 0.5f, 0.42f));
            f.Piece("Chair", FurnitureMeshes.Chair(), table + new Vector3(dx, 0, 0.62f), 180f, new Vector3(0.42f, 0.5f, 0.42f));
        }
        props.Plate(table + new Vector3(-0.3f, 0.77f, 0.05f));
        props.Cup(table + new Vector3(0.25f, 0.77f, -0.1f), 70f);
        f.Picture("Kitchen Picture", new Vector3(room.X0 + Face + 0.02f, 1.6f, 2.2f), Vector3.UnitX, new Vector2(0.6f, 0.45f), PaintingOf(2));
        lamps.Add(room, table + new Vector3(0, Top, 0), standing: false, new Vector3(room.X1 - Face, SwitchHeight, 4.0f), -Vector3.UnitX, lit: false);
    }

    private static SceneObject FirstRoom(Furnisher f, HouseProps props, HouseLamps lamps, Room1Variant variant)
    {
        var room = HousePlan.Room1;
        bool kids = variant == Room1Variant.KidsRoom;
        float bedWidth = kids ? 0.9f : 1.4f;
        // Keeps the bed against the wall for either width. The collider is 0.06 wider than the
        // bed, so half of it is bedWidth / 2 + 0.03 and 0.01 stays free; the narrow bed's centre
        // lies 0.49 from the plaster.
        float bedX = room.X0 + Face + bedWidth / 2f + 0.04f;
        f.Piece("Bed", FurnitureMeshes.Bed(bedWidth, 1.9f, kids ? Hex(0x4E8FC4) : Hex(0x9B6B8E), Hex(0xF6F0E6)), new Vector3(bedX, 0, -4.95f), 0f, new Vector3(bedWidth + 0.06f, 0.55f, 1.96f));
        // Placed before the variants part, so the bedroom's key exists in both. It follows bedX
        // and lies at 0.56, just over the bed's collider of 0.55.
        var key = props.Key("Bedroom Key", new Vector3(bedX + 0.1f, 0.56f, -4.3f), 30f, 1.5f, Doors.Room2);
        if (kids)
        {
            f.Piece("Toy Box", FurnitureMeshes.ToyBox(), new Vector3(-4.4f, 0, room.Z0 + Face + 0.24f), 0f, new Vector3(0.72f, 0.47f, 0.44f));
            // With centred set, the position is the middle of the thing and not its underside: a
            // ball 0.2 high at 0.12 starts 0.02 above the floor.
            props.Carriable("Ball", PropMeshes.Ball(), new Vector3(-3.6f, 0.12f, -3.4f), 0.3f, new Vector3(0.2f, 0.2f, 0.2f), centred: true);
            f.Rug("Kids Rug", new Vector3(-4.4f, 0, -4f), new Vector2(2.4f, 1.8f), RugOf(Hex(0xF2C14E), Hex(0x4E8FC4), Hex(0xD9553B)));
        }
        else
        {
            // Measured from the bed's edge: 0.3 less half the table's width (0.225) and the
            // collider's overhang (0.03) leaves 0.045 between them.
            f.Piece("Bedside Table", FurnitureMeshes.Table(0.45f, 0.4f, 0.55f), new Vector3(bedX + bedWidth / 2f + 0.3f, 0, -5.6f), 0f, new Vector3(0.45f, 0.55f, 0.4f));
            f.Rug("Guest Rug", new Vector3(-4.4f, 0, -4f), new Vector2(2.4f, 1.6f), RugOf(Hex(0x7A6A8C), Hex(0x3E2A22), Hex(0xD8C3A5)));
        }
        float deskX = room.X1 - Face - 0.36f;
        f.Piece("Little Desk", FurnitureMeshes.Desk(1.0f), new Vector3(deskX, 0, -4.9f), -90f, new Vector3(1.0f, 0.76f, 0.7f));
        f.Piece("Chair", FurnitureMeshes.Chair(kids ? Hex(0xD9553B) : null), new Vector3(deskX - 0.6f, 0, -4.9f), 90f, new Vector3(0.42f, 0.5f, 0.42f));
        props.Carriable("Picture Book", PropMeshes.Book(Hex(0xD9553B)), new Vector3(deskX, 0.77f, -5.1f), 0.5f, new Vector3(0.17f, 0.04f, 0.24f), 20f);
        f.Picture("First Room Picture", new Vector3(-5f, 1.6f, room.Z1 - Face - 0.02f), -Vector3.UnitZ, new Vector2(0.6f, 0.6f), PaintingOf(3));
        lamps.Add(room, new Vector3(-4.4f, Top, -4f), standing: false, new Vector3(-2.3f, SwitchHeight, room.Z1 - Face), -Vector3.UnitZ, lit: false);
        return key;
    }

    private static void Bathroom(Furnisher f, HouseProps props, HouseLamps lamps)
    {
        var room = HousePlan.Bathroom;
        f.Piece("Bath", FurnitureMeshes.Bath(), new Vector3(0, 0, room.Z0 + Face + 0.37f), 0f, new Vector3(1.7f, 0.55f, 0.72f));
        f.Piece("Basin", FurnitureMeshes.Basin(), new Vector3(room.X0 + Face + 0.22f, 0, -3.5f), 90f, new Vector3(0.5f, 0.9f, 0.42f));
        f.Piece("Toilet", FurnitureMeshes.Toilet(), new Vector3(room.X1 - Face - 0.32f, 0, -4.4f), -90f, new Vector3(0.4f, 0.8f, 0.6f));
        props.Cup(new Vector3(room.X0 + Face + 0.3f, 0.91f, -3.4f));
        f.Rug("Bath Mat", new Vector3(0, 0, -4.6f), new Vector2(0.9f, 0.55f), RugOf(Hex(0x8FB8C9), Hex(0x4A6FA5), Hex(0xE9F1F2)));
        // The only lamp given its own intensity; the others take the default of Add.
        lamps.Add(room, new Vector3(0, Top, -4f), standing: false, new Vector3(-0.7f, SwitchHeight, room.Z1 - Face), -Vector3.UnitZ, lit: false, intensity: 1.1f);
    }

    private static SceneObject Study(Furnisher f, HouseProps props, HouseLamps lamps)
    {
        var room = HousePlan.Room3;
        float deskZ = room.Z0 + Face + 0.36f;
        f.Piece("Study Desk", FurnitureMeshes.Desk(1.4f), new Vector3(3f, 0, deskZ), 0f, new Vector3(1.4f, 0.76f, 0.7f));
        f.Piece("Desk Chair", FurnitureMeshes.Chair(), new Vector3(3.1f, 0, deskZ + 0.65f), 180f, new Vector3(0.42f, 0.5f, 0.42f));
        // One key for two doors: both glass doors are named here, and KeySet carries the single
        // object for the pair.
        var key = props.Key("Glass Door Key", new Vector3(2.55f, 0.77f, deskZ + 0.12f), -20f, 1.5f, Doors.GlassDoor1, Doors.GlassDoor2);
        props.Carriable("Notebook", PropMeshes.Book(Hex(0x2F4F8C)), new Vector3(3.3f, 0.77f, deskZ), 0.6f, new Vector3(0.17f, 0.04f, 0.24f), 10f);
        props.Cup(new Vector3(3.6f, 0.77f, deskZ + 0.1f));
        float shelfX = room.X0 + Face + 0.18f;
        // Board heights shared by the bookcase and the book rows below, so a change here moves
        // both together.
        float[] boards = [0.42f, 0.82f, 1.22f, 1.62f];
        f.Shelf("Bookcase", new Vector3(shelfX, 0, -4.4f), 90f, 2.0f, 0.35f, 2.0f, boards, Hex(0x6B4A33));
        // The index also goes to BookRow, giving each board a different value. The rows are placed
        // without a collider size, unlike the bookcase that holds them.
        for (int i = 0; i < boards.Length; i++)
            f.Piece("Books", FurnitureMeshes.BookRow(1.9f, i), new Vector3(shelfX + 0.02f, boards[i] + 0.013f, -4.4f), 90f);
        props.Carriable("Old Book", PropMeshes.Book(Hex(0x8C2F2F)), new Vector3(shelfX + 0.05f, 2.01f, -4.0f), 0.7f, new Vector3(0.17f, 0.04f, 0.24f), 80f);
        f.Piece("Reading Chair", FurnitureMeshes.Armchair(Hex(0x8C5A3C)), new Vector3(6.3f, 0, -3.1f), 215f, new Vector3(0.95f, 0.8f, 0.85f));
        f.Rug("Study Rug", new Vector3(5f, 0, -4f), new Vector2(2.6f, 1.8f), RugOf(Hex(0x6E2E2A), Hex(0x2B2B2B), Hex(0xC8A45A)));
        f.Picture("Study Picture", new Vector3(4.6f, 1.6f, room.Z1 - Face - 0.02f), -Vector3.UnitZ, new Vector2(0.8f, 0.55f), PaintingOf(5));
        f.Picture("Study Picture Small", new Vector3(6.2f, 1.7f, room.Z1 - Face - 0.02f), -Vector3.UnitZ, new Vector2(0.4f, 0.5f), PaintingOf(6));
        // A standing lamp is placed at floor height, y 0, where the hanging ones use Top; its
        // switch is still on the wall.
        lamps.Add(room, new Vector3(7.2f, 0, -2.6f), standing: true, new Vector3(2.2f, SwitchHeight, room.Z1 - Face), -Vector3.UnitZ, lit: false);
        return key;
    }

    private static SceneObject Bedroom(Furnisher f, HouseProps props, HouseLamps lamps)
    {
        var room = HousePlan.Room2;
        f.Piece("Double Bed", FurnitureMeshes.Bed(1.4f, 2.0f, Hex(0xC9A27A), Hex(0xF6F0E6)), new Vector3(5f, 0, room.Z0 + Face + 1.04f), 0f, new Vector3(1.46f, 0.55f, 2.06f));
        f.Piece("Bedside Table", FurnitureMeshes.Table(0.45f, 0.4f, 0.55f), new Vector3(6.05f, 0, room.Z0 + Face + 0.25f), 0f, new Vector3(0.45f, 0.55f, 0.4f));
        // The body's centre at half its height puts its foot on the floor. The dark strip is
        // centred at 0.295 and the body's front lies at 0.29, so it stands out by 0.005 or so as a
        // line down the middle. The -90 degree turn points that front into the room.
        f.Piece("Wardrobe", new Parts().Box(new Vector3(1.0f, 2.0f, 0.58f), new Vector3(0, 1.0f, 0), Hex(0x8C6A4A))
            .Box(new Vector3(0.01f, 1.9f, 0.01f), new Vector3(0, 1.0f, 0.295f), Hex(0x5B4636)).Build(),
            new Vector3(room.X1 - Face - 0.3f, 0, 1.35f), -90f, new Vector3(1.0f, 2.0f, 0.58f));
        // The shelf stands against the high-Z wall, so adding to shelfZ goes deeper into the shelf
        // and subtracting comes towards the room.
        float shelfZ = room.Z1 - Face - 0.18f;
        f.Shelf("China Shelf", new Vector3(3.4f, 0, shelfZ), 180f, 1.6f, 0.35f, 1.8f, [0.45f, 0.9f, 1.35f]);
        // The study's key lies at the back of the middle board, behind a row of cups.
        var key = props.Key("Study Key", new Vector3(3.5f, 0.92f, shelfZ + 0.1f), 160f, 1.0f, Doors.Room3);
        // The cups stand at x 3.05, 3.24, 3.43 and 3.62, which puts the key at 3.5 behind the gap
        // between the last two. They are 0.18 nearer the room than the key, so moving either row
        // or key can uncover it or make them overlap.
        for (int i = 0; i < 4; i++) props.Cup(new Vector3(3.05f + i * 0.19f, 0.92f, shelfZ - 0.08f), i * 35f);
        props.Plate(new Vector3(3.0f, 0.47f, shelfZ));
        props.Plate(new Vector3(3.8f, 0.47f, shelfZ));
        props.Vase(new Vector3(3.4f, 1.37f, shelfZ));
        f.Rug("Bedroom Rug", new Vector3(5f, 0, 1.0f), new Vector2(2.0f, 1.2f), RugOf(Hex(0xD8C3A5), Hex(0x8C6A4A), Hex(0x4A6FA5)));
        f.Picture("Bedroom Picture", new Vector3(5f, 1.55f, room.Z0 + Face + 0.02f), Vector3.UnitZ, new Vector2(0.9f, 0.5f), PaintingOf(7));
        lamps.Add(room, new Vector3(5f, Top, 0.2f), standing: false, new Vector3(room.X0 + Face, SwitchHeight, 0.75f), Vector3.UnitX, lit: false);
        return key;
    }

    private static void Living(Furnisher f, HouseProps props, HouseLamps lamps)
    {
        var room = HousePlan.Living;
        float sofaZ = room.Z0 + Face + 0.44f;
        // The collider stops at the seat, so the cushions rest on it.
        f.Piece("Sofa", FurnitureMeshes.Sofa(2.2f, Hex(0x5E7A8C)), new Vector3(4.6f, 0, sofaZ), 0f, new Vector3(2.2f, 0.56f, 0.85f));
        // Centred, so y is the cushion's middle: 0.64 less half of 0.14 puts the underside at
        // 0.57, just over the sofa's collider at 0.56. A change to the seat height must be carried
        // over to both cushions.
        props.Carriable("Cushion", PropMeshes.Cushion(Hex(0xD9A35A)), new Vector3(3.9f, 0.64f, sofaZ + 0.1f), 0.4f, new Vector3(0.4f, 0.14f, 0.4f), 15f, centred: true);
        props.Carriable("Cushion", PropMeshes.Cushion(Hex(0x8C3B2E)), new Vector3(5.3f, 0.64f, sofaZ + 0.1f), 0.4f, new Vector3(0.4f, 0.14f, 0.4f), -10f, centred: true);
        // The table's position has y 0, so the offsets added to it below are also heights above
        // the floor; the rug and the things on top move along with it.
        var table = new Vector3(4.6f, 0, 3.5f);
        f.Piece("Coffee Table", FurnitureMeshes.Table(1.0f, 0.5f, 0.42f, Hex(0x6B4A33)), table, 0f, new Vector3(1.0f, 0.42f, 0.5f));
        props.Carriable("Magazine", PropMeshes.Book(Hex(0x3C6E47)), table + new Vector3(-0.25f, 0.43f, 0), 0.4f, new Vector3(0.17f, 0.04f, 0.24f), 60f);
        props.Cup(table + new Vector3(0.25f, 0.43f, 0.05f));
        f.Rug("Living Rug", table + new Vector3(0, 0, 0.1f), new Vector2(2.6f, 1.7f), RugOf(Hex(0xB7A866), Hex(0x5B4636), Hex(0x8C3B2E)));
        f.Picture("Living Picture", new Vector3(4.0f, 1.5f, room.Z0 + Face + 0.02f), Vector3.UnitZ, new Vector2(0.6f, 0.45f), PaintingOf(8));
        f.Picture("Living Picture Right", new Vector3(5.2f, 1.55f, room.Z0 + Face + 0.02f), Vector3.UnitZ, new Vector2(0.45f, 0.6f), PaintingOf(9));
        f.Piece("Living Plant", FurnitureMeshes.Plant(), new Vector3(7.5f, 0, 5.6f), 0f, new Vector3(0.35f, 0.8f, 0.35f));
        lamps.Add(room, new Vector3(6.3f, 0, 2.45f), standing: true, new Vector3(room.X0 + Face, SwitchHeight, 5.7f), Vector3.UnitX, lit: false);
    }

    private static void Garage(Furnisher f, HouseProps props, HouseLamps lamps)
    {
        var room = HousePlan.Garage;
        f.Piece("Covered Car", FurnitureMeshes.CoveredCar(), new Vector3(-11.2f, 0, 4.0f), 0f, new Vector3(1.8f, 1.3f, 4.0f), f.Materials.Plain);
        float benchZ = room.Z0 + Face + 0.36f;
        f.Piece("Workbench", FurnitureMeshes.Workbench(1.4f), new Vector3(-12.0f, 0, benchZ), 0f, new Vector3(1.4f, 0.93f, 0.7f));
        // The cap also gets a GarageCap component, which no other carried thing here has.
        // AddComponent is chained to the object that Carriable returns, so it must stay part of
        // this statement.
        props.Carriable("Green Cap", PropMeshes.Cap(), new Vector3(-11.9f, 1.04f, benchZ + 0.05f), 0.3f, new Vector3(0.2f, 0.1f, 0.24f), 25f, centred: true)
            .AddComponent(new GarageCap());
        f.Shelf("Garage Shelf", new Vector3(room.X1 - Face - 0.2f, 0, 1.5f), -90f, 1.4f, 0.38f, 1.9f, [0.5f, 1.1f], Hex(0x8A8F93));
        // The mesh is built with its foot at the origin, so 0.52 sets it just over the board at
        // 0.5, and its top at 0.87 stays below the next board at 1.1. No collider size is passed
        // for it.
        f.Piece("Box", new Parts().Box(new Vector3(0.45f, 0.35f, 0.32f), new Vector3(0, 0.175f, 0), Hex(0xB59A6E)).Build(), new Vector3(room.X1 - Face - 0.22f, 0.52f, 1.3f), -85f);
        props.Carriable("Paint Tin", new Parts().Cylinder(0.09f, 0.2f, Vector3.Zero, Hex(0x4A6FA5), 8).Build(), new Vector3(room.X1 - Face - 0.22f, 1.12f, 1.8f), 1.0f, new Vector3(0.18f, 0.2f, 0.18f));
        lamps.Add(room, new Vector3(-10.5f, Top, 3.0f), standing: false, new Vector3(room.X1 - Face, SwitchHeight, 4.4f), -Vector3.UnitX, lit: false);
    }

    private static SceneObject Terrace(Furnisher f, HouseProps props)
    {
        // The y of 0.02 is the terrace's ground level here. Chairs, cup and key inherit it through
        // the offsets, but the rails below repeat it as a number and must be changed with it.
        var table = new Vector3(9.8f, 0.02f, 3.7f);
        f.Piece("Terrace Table", FurnitureMeshes.Table(0.9f, 0.9f, 0.74f, Hex(0xE6DCC8)), table, 0f, new Vector3(0.9f, 0.74f, 0.9f));
        f.Piece("Terrace Chair", FurnitureMeshes.Chair(Hex(0xE6DCC8)), table + new Vector3(0, 0, -0.7f), 0f, new Vector3(0.42f, 0.5f, 0.42f));
        f.Piece("Terrace Chair", FurnitureMeshes.Chair(Hex(0xE6DCC8)), table + new Vector3(0.7f, 0, 0.1f), -90f, new Vector3(0.42f, 0.5f, 0.42f));
        props.Cup(table + new Vector3(-0.2f, 0.75f, 0.2f));
        // The rails meet at the corners: this one runs along Z from 1.0 to 6.5, where the other
        // two stand, and those run along X from 8.1 to 11.1, where this one stands. Changing one
        // length or position opens a corner unless the others follow. The side at x 8.1 has no
        // rail.
        f.Piece("Terrace Rail East", FurnitureMeshes.Railing(5.5f), new Vector3(11.1f, 0.02f, 3.75f), 90f, new Vector3(5.5f, 1.0f, 0.08f));
        f.Piece("Terrace Rail North", FurnitureMeshes.Railing(3.0f), new Vector3(9.6f, 0.02f, 1.0f), 0f, new Vector3(3.0f, 1.0f, 0.08f));
        f.Piece("Terrace Rail South", FurnitureMeshes.Railing(3.0f), new Vector3(9.6f, 0.02f, 6.5f), 0f, new Vector3(3.0f, 1.0f, 0.08f));
        return props.Key("Garage Key", table + new Vector3(0.15f, 0.75f, -0.1f), 75f, 1.4f, Doors.GarageDoor);
    }
}
