using System.Globalization;
using Vorbalo.Engine;

namespace Vorbalo.Game.Managers;

/// <summary>
/// The play screen's theme colour: a light shade on the background, a dark shade on the tiles, the slots
/// of found words and the backs of the buttons. A new one is drawn whenever the screen opens and before
/// every next level, never the one drawn last, also across runs, since its name is saved.
/// </summary>
public sealed class ColorManager : Component
{
    /// <summary>The theme colours; a value's name is also its saved form.</summary>
#pragma warning disable CS8981 // The saved names are lower case, and so is the type that holds them.
    public enum colors { amber, blue, cyan, deeporange, deeppurple, green, indigo, lightblue, lightgreen, lime, orange, purple, red, teal }
#pragma warning restore CS8981

    // Light and dark shade of each colour, in the order of the enumeration.
    private static readonly (string light, string dark)[] Shades =
    [
        ("ffd54f", "ffb301"), ("64b5f6", "1e88e5"), ("4dd0e1", "00acc1"), ("ff8a65", "f4511e"),
        ("9575cd", "5e35b1"), ("81c784", "43a047"), ("7986cb", "3949ab"), ("4fc3f7", "039be5"),
        ("aed581", "7cb342"), ("dce775", "c0ca33"), ("ffb74d", "fb8c00"), ("ba68c8", "8e24aa"),
        ("e57373", "e53935"), ("4db6ac", "00897b"),
    ];

    /// <summary>Brightens the light shade for the gift box; not clamped, the renderer saturates.</summary>
    private const float GiftLightening = 0.35f;

    private Camera cam = null!;
    private SpriteRenderer backReset = null!, backClue = null!, backClueNumber = null!;
    private Color lightColor, darkColor;
    private colors colorChosen;

    public override void Start()
    {
        cam = Camera.Main!;
        backReset = BackOf("ButtonResetBack");
        backClue = BackOf("ButtonClueBack");
        backClueNumber = BackOf("CountClueBack");
        SetRandomColor();
    }

    private static SpriteRenderer BackOf(string name) => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!;

    /// <summary>Draws a colour other than the one saved last, saves it and tints the screen with it.</summary>
    public void SetRandomColor()
    {
        string lastColor = SaveManager.Instance.LoadLastColor();
        do colorChosen = (colors)World.Random.Range(0, Shades.Length);
        while (colorChosen.ToString() == lastColor);
        SaveManager.Instance.SaveLastColor(colorChosen);
        SetColor(colorChosen);
    }

    public Color GetDarkColor() => darkColor;

    public Color GetLightColor() => new(lightColor.r + GiftLightening, lightColor.g + GiftLightening, lightColor.b + GiftLightening, lightColor.a);

    private void SetColor(colors colorChoosen)
    {
        var (light, dark) = Shades[(int)colorChoosen];
        lightColor = HexToColor(light);
        darkColor = HexToColor(dark);
        ChangeColorScene(darkColor, lightColor);
    }

    /// <summary>Six hexadecimal digits, two each for red, green and blue, in either case.</summary>
    private static Color HexToColor(string hex) => new(Channel(hex, 0), Channel(hex, 2), Channel(hex, 4));

    private static float Channel(string hex, int start) =>
        byte.Parse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;

    private void ChangeColorScene(Color darkColor, Color lightcolor)
    {
        cam.BackgroundColor = lightcolor;
        backReset.Color = darkColor;
        backClue.Color = darkColor;
        backClueNumber.Color = darkColor;
    }
}
