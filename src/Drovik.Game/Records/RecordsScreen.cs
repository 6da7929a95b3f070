/*
 * Shows the stored records in a fixed grid of text objects and switches ghost runs on or off.
 * Opening writes the texts first and then hands the panel to the panel stack, whose back action
 * runs CloseRecords. The grid does not grow: sections and rows beyond the texts are dropped, and
 * texts without data are blanked. The ghost setting lives in the preferences, so this component
 * keeps no copy of it.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Records;

/// <summary>
/// The garage's records screen: opened through the panel stack (Back closes it), it fills its lines from the
/// store each time it opens and toggles ghost runs.
/// </summary>
public sealed class RecordsScreen : Component
{
    public const string GhostsOnText = "GHOST RUNS: ON";
    public const string GhostsOffText = "GHOST RUNS: OFF";

    public GameObject? RecordsPanel;

    /// <summary>A heading text per section, then that section's label and value texts, in reading order.</summary>
    public Text[] Titles = Array.Empty<Text>();
    public Text[][] Labels = Array.Empty<Text[]>();
    public Text[][] Values = Array.Empty<Text[]>();

    public Text? GhostToggleText;

    public void OpenRecords()
    {
        if (RecordsPanel == null)
        {
            return;
        }

        Fill();
        PanelStack.Of(World).Open(RecordsPanel, new PanelOptions { OnBack = CloseRecords });
    }

    public void CloseRecords()
    {
        // The click sounds only when the stack reports that it closed the panel.
        if (RecordsPanel != null && PanelStack.Of(World).Close(RecordsPanel))
        {
            GamePlaySoundManager.instance?.Click();
        }
    }

    public void ToggleGhosts()
    {
        // The stored number means "off": 0 is ghosts on, and any other value goes back to 0.
        World.Prefs.SetInt(RecordKeys.GhostsOff, World.Prefs.GetInt(RecordKeys.GhostsOff) == 0 ? 1 : 0);
        ShowGhostSetting();
        GamePlaySoundManager.instance?.Click();
    }

    public void Fill()
    {
        var sections = RecordSheet.Read(World.Prefs, Mph);
        for (var s = 0; s < Titles.Length; s++)
        {
            var section = s < sections.Count ? sections[s] : null;
            Titles[s].Value = section?.Title ?? string.Empty;
            for (var r = 0; r < Labels[s].Length; r++)
            {
                // A missing row becomes the default, whose null strings blank the texts that an
                // earlier fill may have written.
                var row = section != null && r < section.Rows.Count ? section.Rows[r] : default;
                Labels[s][r].Value = row.Label ?? string.Empty;
                Values[s][r].Value = row.Value ?? string.Empty;
            }
        }

        ShowGhostSetting();
    }

    private bool Mph => Frontend.Settings.SettingsHost.Of(World).Current.Speed == Frontend.Settings.SpeedUnit.Mph;

    private void ShowGhostSetting()
    {
        if (GhostToggleText != null)
        {
            GhostToggleText.Value = World.Prefs.GetInt(RecordKeys.GhostsOff) == 0 ? GhostsOnText : GhostsOffText;
        }
    }
}
