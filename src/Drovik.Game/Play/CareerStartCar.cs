using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>
/// In the career nobody walks: the car waiting at the start is the one in reach from the first frame, so the
/// get-in button (shown as the scene starts) takes the player straight into it; once driving, the button and the
/// player's figure by the car go (the career has no getting out).
/// </summary>
public sealed class CareerStartCar : Component
{
    public DummyCar? Car;

    /// <summary>The player's figure waiting by the car.</summary>
    public GameObject? Driver;

    protected override void OnUpdate()
    {
        var level = LevelManager.instance;
        var handler = ModeHandler.Instance;
        if (level?.GetinBtn == null || handler == null)
        {
            return;
        }

        if (handler.UserInCar)
        {
            if (level.GetinBtn.ActiveSelf)
            {
                level.GetinBtn.SetActive(false);
            }

            if (Driver != null && Driver.ActiveSelf)
            {
                Driver.SetActive(false);
            }

            return;
        }

        if (level.dummyCar == null && Car.Exists())
        {
            level.dummyCar = Car;
        }
    }
}
