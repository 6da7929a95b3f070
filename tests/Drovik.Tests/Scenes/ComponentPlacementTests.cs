/*
 * Compares the component classes found by reflection in the game assembly with those met in the
 * build-list scenes, and fails on a class that is in neither the scenes nor the exception table.
 * One set of types is filled across all scenes, since a class needs to appear in just one of them.
 * Collect adds the types on live objects and then follows templates held in component fields,
 * including templates found inside other templates. The exception table is checked the other way
 * round as well, so an entry has to go once its class is placed in play.
 */
using System.Collections;
using System.Reflection;
using Drovik.Engine.Core;
using Drovik.Game;

namespace Drovik.Tests.Scenes;

/// <summary>Every component class the game defines is placed by some build-list scene (or one of the templates
/// its objects hold), so no rule is coded and tested yet never met by a player.</summary>
public sealed class ComponentPlacementTests
{
    /// <summary>Classes only the development scenes use, and why.</summary>
    private static readonly Dictionary<string, string> DevelopmentOnly = new()
    {
        ["DemoPanel"] = "the UI demo scene's panel",
        ["DemoSpinner"] = "the UI demo scene's spinning cube",
        ["SceneLinks"] = "the stand-in scenes' links, used only when a gameplay scene is left out of a test's build list",
        ["TestTrackDriver"] = "the packages' test track",
        ["TestTrackHud"] = "the packages' test track",
        ["DrawAndStopInputs"] = "a test harness for route lines; its S and A keys are driving keys in play",
    };

    [Fact]
    public void Every_game_component_is_placed_by_a_build_list_scene()
    {
        var placed = new HashSet<Type>();
        foreach (var scene in GameScenes.BuildList())
        {
            using var test = new TestWorld(seed: 5);
            test.UseGameScenes();
            test.Boot();
            Assert.True(test.World.Scenes.LoadImmediately(scene.Name));
            // Two frames give components a chance to create further objects before the world is
            // searched.
            test.Frames(2);
            Collect(test.World, placed);
        }

        // Abstract classes cannot be placed themselves, so only concrete ones are required.
        // Ordinal sorting keeps the failure message in the same order on any machine.
        var unplaced = typeof(GameScenes).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !placed.Contains(t) && !DevelopmentOnly.ContainsKey(t.Name))
            .Select(t => t.FullName!)
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToList();
        Assert.True(unplaced.Count == 0, "placed by no build-list scene: " + string.Join(", ", unplaced));
        // Exceptions are matched by simple class name, without the namespace, so renaming a class
        // means renaming its entry.
        var listedButPlaced = DevelopmentOnly.Keys.Where(name => placed.Any(t => t.Name == name)).ToList();
        Assert.True(listedButPlaced.Count == 0, "placed in play, so not development-only: " + string.Join(", ", listedButPlaced));
    }

    /// <summary>The classes on every object of the world, then on a copy of every template a component holds,
    /// each built in a world of its own.</summary>
    private static void Collect(World world, HashSet<Type> placed)
    {
        var templates = new HashSet<Template>();
        foreach (var obj in world.Objects.ToList())
        {
            foreach (var component in obj.Components)
            {
                placed.Add(component.GetType());
                TemplatesOf(component, templates);
            }
        }

        var built = new HashSet<Template>();
        // Repeats until no template is left unbuilt. If A holds B, building A adds B to the set
        // and the next pass picks B up.
        while (templates.Except(built).FirstOrDefault() is { } template)
        {
            // Marked before it is instantiated, so a template that refers to itself or back to an
            // earlier one is not built again and the loop ends.
            built.Add(template);
            using var scratch = new TestWorld(seed: 5);
            var copy = scratch.World.Instantiate(template);
            foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
            {
                placed.Add(component.GetType());
                TemplatesOf(component, templates);
            }
        }
    }

    private static void TemplatesOf(Component component, HashSet<Template> templates)
    {
        // These flags return the private fields of the component's own class plus inherited public
        // and protected ones. Static fields are left out.
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            switch (field.GetValue(component))
            {
                case Template one:
                    templates.Add(one);
                    break;
                // A string is itself a sequence of characters, so it is excluded. Other
                // collections are searched one level deep, and a null field matches neither case.
                case IEnumerable many and not string:
                    foreach (var item in many)
                    {
                        if (item is Template t)
                        {
                            templates.Add(t);
                        }
                    }

                    break;
            }
        }
    }
}
