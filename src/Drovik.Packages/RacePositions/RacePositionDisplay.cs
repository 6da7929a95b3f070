using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Packages.RacePositions;

/// <summary>Shows one racer's place as "place/racers" ("2/4") in a text, rewriting it only when it changes.</summary>
public sealed class RacePositionDisplay : Component
{
    private int _shownPlace = -1;
    private int _shownCount = -1;

    /// <summary>The ranking read; nothing is written without one.</summary>
    public RaceRanking? Ranking { get; set; }

    /// <summary>Whose place is shown (0, the player, by default).</summary>
    public int RacerIndex { get; set; }

    /// <summary>The text written; the one on this object when not set.</summary>
    public Text? Label { get; set; }

    /// <summary>Uses the text on this object when no label was set.</summary>
    protected override void OnCreated() => Label ??= GetComponent<Text>();

    /// <summary>Rewrites the label on the next late update.</summary>
    protected override void OnEnabled()
    {
        _shownPlace = -1;
        _shownCount = -1;
    }

    /// <summary>Writes "place/racers" when either changed.</summary>
    protected override void OnLateUpdate()
    {
        var ranking = Ranking;
        var label = Label;
        if (ranking == null || label == null)
        {
            return;
        }

        var place = ranking.PositionOf(RacerIndex);
        var count = ranking.RacerCount;
        if (place == _shownPlace && count == _shownCount)
        {
            return;
        }

        _shownPlace = place;
        _shownCount = count;
        label.Value = place > 0 ? $"{place}/{count}" : string.Empty;
    }
}
