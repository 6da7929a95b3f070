/*
 * Builds the records button on the car panel and the hidden records panel on the popup canvas,
 * then returns the RecordsScreen component that drives them. One section index ties the layout
 * together: it picks a row count, a position and a slot in the title, label and value arrays.
 * Those texts start empty and are handed to the screen, which also receives the clicks of the
 * three buttons. The screen sits on its own object, so hiding the panel does not deactivate it.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Records;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// The garage's records button (beside MASKS) and the records screen: five sections in three columns, the ghost
/// runs switch and a back button, on the popup canvas over the whole menu.
/// </summary>
public static class RecordsUi
{
    private const float RowHeight = 50f;
    private const float ColumnWidth = 560f;

    // Rows per section, in the order the sheet reads them: courses and race, jumps, cameras, top speeds, missions.
    private static readonly int[] RowsPerSection = [4, 3, RecordSheet.ListRows, RecordSheet.ListRows, 6];

    /// <summary>
    /// Horizontal positions of the column backgrounds; SectionAt repeats these x values, so moving
    /// a column means changing both.
    /// </summary>
    private static readonly float[] ColumnsX = [-620f, 0f, 620f];

    // Column and top of each section, in the 1920×1080 reference.
    private static readonly (float X, float Y)[] SectionAt =
    [
        (-620f, -240f), (-620f, -540f), (0f, -240f), (0f, -560f), (620f, -240f),
    ];

    public static RecordsScreen Build(World world, GameObject popupCanvas, GameObject carPanel)
    {
        var screen = world.CreateObject("RecordsScreen").AddComponent<RecordsScreen>();

        // A round button between MASKS and the showroom's left arrow, its caption underneath.
        var open = UiKit.IconButton(carPanel, "RecordsBtn", Sprites.Trophy, Palette.PanelLight, UiKit.TopLeft, new Vector2(415f, -815f), 100f);
        UiKit.Label(carPanel, "RecordsBtnText", "RECORDS", 26f, Palette.White, UiKit.TopLeft, new Vector2(415f, -890f), new Vector2(160f, 36f), bold: true).RaycastTarget = false;
        open.OnClick.AddListener(screen.OpenRecords);

        var panel = UiKit.Group(popupCanvas, "RecordsPanel");
        UiKit.Cover(panel, "RecordsShade", Palette.WithAlpha(Palette.Night, 0.97f));
        foreach (var x in ColumnsX)
        {
            UiKit.Panel(panel, "RecordsColumn" + x, Palette.WithAlpha(Palette.Panel, 0.92f), UiKit.Top, new Vector2(x, -520f), new Vector2(ColumnWidth + 40f, 640f), 32f);
        }

        UiKit.Label(panel, "RecordsTitle", "RECORDS", 64f, Palette.Orange, UiKit.Top, new Vector2(0f, -90f), new Vector2(900f, 90f), bold: true);

        // Jagged arrays because sections differ in length: labels[s] and values[s] both hold
        // RowsPerSection[s] texts, and SectionAt needs an entry for every s.
        var titles = new Text[RowsPerSection.Length];
        var labels = new Text[RowsPerSection.Length][];
        var values = new Text[RowsPerSection.Length][];
        for (var s = 0; s < RowsPerSection.Length; s++)
        {
            var (x, top) = SectionAt[s];
            titles[s] = UiKit.Label(panel, "RecordsSection" + s, string.Empty, 38f, Palette.Gold, UiKit.Top, new Vector2(x, top), new Vector2(ColumnWidth, 56f), TextAlignment.Left, bold: true);
            labels[s] = new Text[RowsPerSection[s]];
            values[s] = new Text[RowsPerSection[s]];
            for (var r = 0; r < RowsPerSection[s]; r++)
            {
                // The first row sits 60 below its section title and each further row 50 lower:
                // section 0 starts at -240, so its four rows land at -300, -350, -400 and -450,
                // clear of the next title at -540.
                var y = top - 60f - r * RowHeight;
                labels[s][r] = UiKit.Label(panel, $"RecordLabel{s}_{r}", string.Empty, 32f, Palette.SoftWhite, UiKit.Top, new Vector2(x - 60f, y), new Vector2(ColumnWidth - 120f, 46f), TextAlignment.Left);
                values[s][r] = UiKit.Label(panel, $"RecordValue{s}_{r}", string.Empty, 32f, Palette.White, UiKit.Top, new Vector2(x + 130f, y), new Vector2(300f, 46f), TextAlignment.Right, bold: true);
            }
        }

        var ghosts = UiKit.Button(panel, "GhostToggleBtn", RecordsScreen.GhostsOnText, Palette.PanelLight, UiKit.Top, new Vector2(620f, -700f), new Vector2(500f, 100f), 36f);
        ghosts.OnClick.AddListener(screen.ToggleGhosts);
        var back = UiKit.Button(panel, "RecordsBackBtn", "BACK", Palette.PanelLight, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(360f, 110f), 40f);
        back.OnClick.AddListener(screen.CloseRecords);

        panel.SetActive(false);
        screen.RecordsPanel = panel;
        screen.Titles = titles;
        screen.Labels = labels;
        screen.Values = values;
        // The panel is already inactive here, hence includeInactive. First throws when no text has
        // this name, so the lookup must change along with the button's name.
        screen.GhostToggleText = panel.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.GameObject.Name == "GhostToggleBtnText");
        return screen;
    }
}
