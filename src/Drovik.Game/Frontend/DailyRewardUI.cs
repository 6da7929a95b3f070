using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Frontend;

/// <summary>One day tile of the calendar: its three state overlays, its gift and the highlight switched on once.</summary>
public sealed class DailyRewardUI : Component
{
    /// <summary>The last day's tile keeps its own look and is never highlighted.</summary>
    public const string UnhighlightedTileName = "DAY (7)";

    public GameObject? Claimed;
    public GameObject? Available;
    public GameObject? notavailable;
    public bool onetime;
    public int day;
    public Reward? reward;
    public DailyRewardState state = DailyRewardState.UNCLAIMED_UNAVAILABLE;
    public Text? textDay;
    public Text? textReward;
    public Image? imageReward;

    /// <summary>Shows the tile's day and gift (the tiles are filled once, when the panel starts).</summary>
    public void Initialize()
    {
        if (textDay != null)
        {
            textDay.Value = "DAY " + day.ToString(CultureInfo.InvariantCulture);
        }

        if (textReward != null && reward != null)
        {
            textReward.Value = reward.reward >= 1 ? reward.reward.ToString(CultureInfo.InvariantCulture) : reward.unit;
        }

        if (imageReward != null && reward?.sprite != null)
        {
            imageReward.Sprite = reward.sprite;
        }
    }

    public void Refresh()
    {
        Claimed?.SetActive(state == DailyRewardState.CLAIMED);
        Available?.SetActive(state == DailyRewardState.UNCLAIMED_AVAILABLE);
        notavailable?.SetActive(state != DailyRewardState.UNCLAIMED_AVAILABLE);
        var highlight = GetComponent<TileHighlight>();
        if (highlight == null)
        {
            return;
        }

        if (state == DailyRewardState.UNCLAIMED_AVAILABLE)
        {
            if (!onetime && GameObject.Name != UnhighlightedTileName)
            {
                onetime = true;
                highlight.Enabled = true;
            }
        }
        else
        {
            highlight.Enabled = false;
        }
    }
}
