/*
 * Enforces the allowed directions of use between the game's folders, where a folder is the first
 * namespace part after the root. The main test asks TypeReferences for what each type in the game
 * assembly uses, maps both ends to folders and passes the pair to Forbidden. The other tests check
 * the two halves separately, the rule table and the reference finder, since a fault in either
 * could let the main test pass without proving anything.
 */
using System.Text;
using Drovik.Game;

namespace Drovik.Tests.Layering;

/// <summary>The game's folders in layers: reads every type's references out of the built assembly.</summary>
public sealed class GameFolderDependencyTests
{
    // The layers from the bottom up: a folder may use the ones below it, never one above.
    private static readonly string[] Layers = ["Content", "Shell", "Services", "Frontend", "Play", "Guidance", "Missions"];

    // The bottom layers use nothing outside the layers either.
    private const int ClosedLayers = 3;

    // Missions and the menus meet only through a lower layer (the reward in flight), though Missions sit higher.
    private static readonly (string From, string To)[] Apart =
    [
        ("Missions", "Frontend"),
    ];

    [Fact]
    public void No_folder_uses_one_its_layer_forbids()
    {
        var assembly = typeof(GameScenes).Assembly;
        // A sorted set folds repeats, such as several nested types of one class using the same
        // type, into one line and keeps the report in a stable order.
        var broken = new SortedSet<string>();
        foreach (var type in assembly.GetTypes())
        {
            // Types directly in the root namespace have no folder and may use anything.
            if (Folder(type) is not { } from)
            {
                continue;
            }

            foreach (var used in TypeReferences.Of(type))
            {
                if (used.Assembly == assembly && Folder(used) is { } to && to != from && Forbidden(from, to))
                {
                    broken.Add($"{from} -> {to}: {Outermost(type).Name} uses {used.Name}");
                }
            }
        }

        Assert.Empty(broken);
    }

    [Theory]
    [InlineData("Shell", "Play", true)]
    [InlineData("Shell", "Content", false)]
    [InlineData("Content", "Shell", true)]
    [InlineData("Services", "Missions", true)]
    [InlineData("Frontend", "Missions", true)]
    [InlineData("Missions", "Play", false)]
    [InlineData("Play", "Missions", true)]
    [InlineData("Play", "Frontend", false)]
    [InlineData("Frontend", "Play", true)]
    [InlineData("Missions", "Frontend", true)]
    [InlineData("Services", "Guidance", true)]
    [InlineData("Play", "Guidance", true)]
    [InlineData("Guidance", "Play", false)]
    [InlineData("Guidance", "Missions", true)]
    [InlineData("Missions", "Guidance", false)]
    [InlineData("Play", "Scenes", true)]
    [InlineData("Scenes", "Play", false)]
    public void The_rules_read_as_the_layers_say(string from, string to, bool forbidden) =>
        Assert.Equal(forbidden, Forbidden(from, to));

    [Fact]
    public void References_made_only_inside_method_bodies_and_lambdas_are_found()
    {
        // Of looks at one type at a time, and a lambda's body lives in a nested type, so the
        // nested types are added here. The main test gets them from GetTypes.
        var found = new[] { typeof(BodyOnly) }.Concat(typeof(BodyOnly).GetNestedTypes(System.Reflection.BindingFlags.NonPublic))
            .SelectMany(TypeReferences.Of)
            .ToHashSet();

        Assert.Contains(typeof(StringBuilder), found);
        Assert.Contains(typeof(UriBuilder), found);
        Assert.Contains(typeof(Version), found);
    }

    private static bool Forbidden(string from, string to)
    {
        // Scenes sits outside the layers: no other folder may use it, while it may use them all.
        if (to == "Scenes")
        {
            return from != "Scenes";
        }

        var fromLayer = Array.IndexOf(Layers, from);
        var toLayer = Array.IndexOf(Layers, to);
        if (fromLayer >= 0 && toLayer >= 0)
        {
            // A higher index is a higher layer. Missions (6) to Frontend (3) points down and is
            // stopped only by Apart; the reverse is already barred by the order.
            return toLayer > fromLayer || Apart.Contains((from, to));
        }

        // At least one side is not a listed layer here. Content, Shell and Services may not use
        // such a folder; the layers above them may, and so may unlisted folders.
        return fromLayer >= 0 && fromLayer < ClosedLayers;
    }

    /// <summary>
    /// Nested types are reported under their outermost type, whose name can be found in the source.
    /// </summary>
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>The folder under the game's root namespace; null for the root and for other assemblies' types.</summary>
    private static string? Folder(Type type)
    {
        const string Root = "Drovik.Game.";
        var ns = type.Namespace;
        if (ns == null || !ns.StartsWith(Root, StringComparison.Ordinal))
        {
            return null;
        }

        var rest = ns[Root.Length..];
        var dot = rest.IndexOf('.');
        // Deeper namespaces count for their top folder: Drovik.Game.Frontend.Settings gives
        // "Frontend".
        return dot < 0 ? rest : rest[..dot];
    }

    private static class BodyOnly
    {
        /// <summary>
        /// The signature shows only int, so StringBuilder can be found only by reading the body.
        /// </summary>
        public static int Length() => new StringBuilder("x").Length;

        public static Func<string> Later() => () => new UriBuilder("http://a").Host + Version.Parse("1.0");
    }
}
