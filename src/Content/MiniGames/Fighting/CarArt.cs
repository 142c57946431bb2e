using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// The smashed car's four parts, side on with the bonnet to the left (towards the fighter), each intact and broken.
/// Painted from rules rather than masks: the parts are wide and mostly flat colour.
/// </summary>
public static class CarArt
{
    public const int BodyWidth = 48;
    public const int BodyHeight = 12;
    public const int RoofWidth = 26;
    public const int RoofHeight = 11;
    public const int CapotWidth = 16;
    public const int CapotHeight = 5;
    public const int WheelsWidth = 44;
    public const int WheelsHeight = 9;

    /// <summary>The wheels' centres, pixels from the strip's left edge.</summary>
    private static readonly int[] s_wheelCentres = [8, 35];

    public static Sprite Body(bool broken) => Paint(broken ? "CarBodyBroken" : "CarBody", BodyWidth, BodyHeight, (x, y) =>
    {
        bool corner = (x < 2 || x > BodyWidth - 3) && (y == 0 || y == BodyHeight - 1);
        if (corner)
        {
            return '.';
        }

        if (broken && (x - (2 * y) == 14 || x - (2 * y) == 15 || x + y == 40) && y < BodyHeight - 1)
        {
            return 'k';
        }

        if (broken && ((x * 7) + (y * 13)) % 11 == 0)
        {
            return 'x';
        }

        return y == BodyHeight - 1 ? 'R'
            : x < 3 && y is >= 2 and <= 4 ? (broken ? 'k' : 'y')
            : x > BodyWidth - 4 && y is >= 2 and <= 4 ? 'o'
            : (x == 18 || x == 33) && y < BodyHeight - 3 ? 'R'
            : y == 6 && !(broken && x % 3 == 0) ? 'w'
            : 'r';
    });

    public static Sprite Roof(bool broken) => Paint(broken ? "CarRoofBroken" : "CarRoof", RoofWidth, RoofHeight, (x, y) =>
    {
        // A cabin whose windscreen leans back towards the front; a broken one is crushed flat from above.
        int left = (RoofHeight - 1 - y) * 6 / 10;
        int right = RoofWidth - 1 - ((RoofHeight - 1 - y) * 3 / 10);
        if (x < left || x > right || (broken && y < 3))
        {
            return '.';
        }

        bool frame = x == left || x == right || y == (broken ? 3 : 0) || y == RoofHeight - 1 || x == 13 || x == 14;
        if (frame)
        {
            return broken && (x + y) % 4 == 0 ? 'R' : 'r';
        }

        return broken ? ((x * 3) + y) % 5 == 0 ? 'k' : (x + (2 * y)) % 3 == 0 ? 'w' : 'c' : y < 3 && x > 16 ? 'w' : 'c';
    });

    public static Sprite Capot(bool broken) => Paint(broken ? "CarCapotBroken" : "CarCapot", CapotWidth, CapotHeight, (x, y) =>
    {
        // The bonnet slopes down to the front; a broken one is bent up in the middle.
        int front = y == 0 ? 4 : y == 1 ? 2 : 0;
        if (x < front || (broken && y == 0 && x is < 6 or > 11))
        {
            return '.';
        }

        return broken && (x + y) % 4 == 0 ? 'x' : y == 1 && x is > 4 and < 12 ? 'w' : 'r';
    });

    public static Sprite Wheels(bool broken) => Paint(broken ? "CarWheelsBroken" : "CarWheels", WheelsWidth, WheelsHeight, (x, y) =>
    {
        foreach (int centre in s_wheelCentres)
        {
            // A flat tyre is a squashed ellipse sitting on the road.
            float dx = x - centre;
            float dy = broken ? (y - 6f) * 1.8f : y - 4f;
            float distance = MathF.Sqrt((dx * dx) + (dy * dy));
            if (distance <= 4.4f)
            {
                return distance <= 1.2f ? 'w' : distance <= 2.4f ? (broken ? 'k' : 'x') : 'k';
            }
        }

        return '.';
    });

    private static Sprite Paint(string name, int width, int height, Func<int, int, char> pixel) =>
        PixelArt.PaintBy(name, width, height, pixel, outline: true, FighterArt.PixelsPerUnit);
}
