/*
 * Compares the carousel's current index in late update with the last one seen, and rewrites the
 * name only when they differ. The badge copies the active state of the drive button, which
 * MaskSelection.SetupButtons turns on for an owned mask.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Frontend;

namespace Drovik.Game.Frontend;

/// <summary>Writes the shown mask's name (and whether it is owned) when the mask changes.</summary>
public sealed class MaskNameCaption : Component
{
    public MaskSelection? masks;
    public Text? nameText;
    public GameObject? ownedBadge;

    private int _shown = -1;

    protected override void OnLateUpdate()
    {
        if (masks == null)
        {
            return;
        }

        var i = masks.currentActive;
        if (i != _shown && nameText != null)
        {
            // An index outside the catalogue, such as -1, blanks the caption.
            nameText.Value = i >= 0 && i < MaskCatalog.Count ? MaskCatalog.All[i].Name.ToUpperInvariant() : string.Empty;
        }

        _shown = i;
        var owned = masks.driveBtn != null && masks.driveBtn.ActiveSelf;
        if (ownedBadge != null && ownedBadge.ActiveSelf != owned)
        {
            ownedBadge.SetActive(owned);
        }
    }
}
