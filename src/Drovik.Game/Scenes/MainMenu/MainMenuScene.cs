using Drovik.Engine.Core;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// Build index 1, the garage. The menu controller is made first and every builder fills its fields; the garage
/// (the showroom, masks and daily-reward calendar) builds into <see cref="MainMenuSceneParts"/>: its 3D set and
/// camera, its own UI under <see cref="MainMenuSceneParts.Canvas"/> below the menu's panels, and the calendar
/// into <c>menu.DailyRewardCanvas</c>.
/// </summary>
public static class MainMenuScene
{
    public static readonly string Name = new Shell.SceneNames().MainMenu;

    public static readonly SceneDefinition Definition = new(Name, world => Build(world));

    public static MainMenuSceneParts Build(World world)
    {
        var menu = world.CreateObject("MainMenu").AddComponent<Frontend.MainMenu>();
        menu.CarSettings = VehicleSettings.Of(world);
        menu.Links = StoreLinksSetting.Of(world);

        var backdrop = UiKit.Canvas(world, "MenuBackdropCanvas", sortOrder: -10);

        var garage = UiKit.Canvas(world, "GarageCanvas", sortOrder: 0);
        var canvas = UiKit.Canvas(world, "MainMenuCanvas", sortOrder: 5);
        MainMenuUi.Build(canvas, menu);
        GarageSetup.Build(world, garage, UiKit.Canvas(world, "GaragePopupCanvas", sortOrder: 20));
        var closeWindow = menu.DailyRewardCanvas?.Transform.Find("DailyRewardClose")?.GameObject.GetComponent<Engine.UI.Button>();
        DailyRewardUi.Build(world, menu.DailyRewardCanvas!, menu, closeWindow);
        return new MainMenuSceneParts(menu, garage, canvas, backdrop);
    }
}
