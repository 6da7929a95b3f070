/*
 * Turns a script address into the value it points at in the running world, with the owner and the
 * member or index needed to write it back. The root is looked up first, by class, object name or
 * path, and Walk then follows the steps one member or list entry at a time. A missing object, a
 * null on the way or an index past the end comes back as a Missing result with its reason, while
 * an unknown member or an index into something that is not a list throws ScriptFailure. Nothing is
 * cached here, so a repeated call searches the world again.
 */
using Drovik.Engine.Core;

namespace Drovik.Engine.Automation;

/// <summary>
/// Finds what an address names in a live world. <c>Type</c> is the one-of-a-kind instance registered under that
/// class name, else the first live component of that class (active ones first). <c>#Name</c> is the first active
/// object of that name, else an inactive one. Destroyed objects and components count as missing.
/// </summary>
internal sealed class AddressResolver(World world)
{
    public ResolvedAddress Resolve(string text) => Resolve(ScriptAddress.Parse(text));

    public ResolvedAddress Resolve(ScriptAddress address)
    {
        var steps = address.Steps;
        object? root;
        switch (address.Kind)
        {
            case AddressRoot.Type:
                root = FindComponent(address.Root);
                if (root == null)
                {
                    return ResolvedAddress.Missing($"no live {address.Root}");
                }

                break;
            case AddressRoot.Name:
                // Object names may hold dots, so the whole text is tried before the split one. For
                // #Door.Left an object called "Door.Left" wins and the steps are skipped; only
                // when there is none does "Door" become the root and Left its first step.
                if (address.WholeName != null && FindByName(address.WholeName) is { } whole)
                {
                    return ResolvedAddress.Of(whole);
                }

                root = FindByName(address.Root);
                if (root == null)
                {
                    return ResolvedAddress.Missing($"no object named \"{address.Root}\"");
                }

                break;
            default:
                // The same rule for a path, where only a dot after the last slash can split:
                // /Level.1/Door.Left is tried whole, then as /Level.1/Door with the step Left.
                if (address.WholeName != null && world.FindByPath(address.WholeName) is { } wholePath)
                {
                    return ResolvedAddress.Of(wholePath);
                }

                root = world.FindByPath(address.Root);
                if (root == null)
                {
                    return ResolvedAddress.Missing($"no object at {address.Root}");
                }

                break;
        }

        return Walk(address, root, steps);
    }

    /// <summary>The object an address names: a game object, or the object a component is on.</summary>
    public GameObject? ObjectOf(object? value) => value switch
    {
        GameObject obj when obj.Exists() => obj,
        Component component when component.Exists() => component.GameObject,
        _ => null,
    };

    /// <summary>
    /// Keeps owner, member and index for the last step only. For Shop.Prices[2] the member step
    /// leaves the component as owner and Prices as member; the entry then makes the list the owner,
    /// clears member and sets index to 2, so member and index are not both set.
    /// </summary>
    private ResolvedAddress Walk(ScriptAddress address, object root, IReadOnlyList<AddressStep> steps)
    {
        var current = root;
        object? owner = null;
        System.Reflection.MemberInfo? member = null;
        int? index = null;
        var walked = address.Kind == AddressRoot.Type ? address.Root : (address.Kind == AddressRoot.Name ? "#" : "") + address.Root;
        foreach (var step in steps)
        {
            // Tested on entry to a step, not after it: a null reached by the last step is returned
            // as found with a null value, and only going further through it is Missing.
            if (current == null)
            {
                return ResolvedAddress.Missing($"{walked} is null");
            }

            owner = current;
            index = null;
            member = MemberAccess.Find(current.GetType(), step.Member);
            if (member != null)
            {
                current = Live(MemberAccess.Get(current, member));
            }
            else if (ObjectOf(current) is { } obj && FindComponentOn(obj, step.Member) is { } component)
            {
                current = component;
                // A component reached by its class name is not a slot that can be assigned, so it
                // is returned without owner or member, like a bare object.
                owner = null;
            }
            else
            {
                var what = current is GameObject or Component ? "field, property or component" : "field or property";
                throw new ScriptFailure($"{walked} ({current.GetType().Name}) has no {what} named \"{step.Member}\"");
            }

            walked += "." + step.Member;
            foreach (var entry in step.Indices)
            {
                if (current == null)
                {
                    return ResolvedAddress.Missing($"{walked} is null");
                }

                var count = MemberAccess.CountOf(current)
                    ?? throw new ScriptFailure($"{walked} ({current.GetType().Name}) is not a list");
                // The parser refuses negative indices, so only the upper end is tested: with 3
                // entries, [3] is Missing.
                if (entry >= count)
                {
                    return ResolvedAddress.Missing($"{walked} has {count} entries, so [{entry}] is past the end");
                }

                owner = current;
                member = null;
                index = entry;
                current = Live(MemberAccess.GetEntry(current, entry));
                walked += $"[{entry}]";
            }
        }

        return ResolvedAddress.Of(current, owner, member, index);
    }

    /// <summary>
    /// Maps a destroyed object or component to null, so the walk stops there instead of reading on
    /// through it.
    /// </summary>
    private static object? Live(object? value) => value switch
    {
        GameObject obj when !obj.Exists() => null,
        Component component when !component.Exists() => null,
        _ => value,
    };

    private Component? FindComponent(string typeName)
    {
        // A registered instance is returned whether or not it is active; the scan below is the
        // fallback.
        var registered = world.Singletons.FindByTypeName(typeName);
        if (registered != null)
        {
            return registered;
        }

        Component? inactive = null;
        foreach (var component in world.LiveComponents())
        {
            // Compares the runtime class name, case included, so a subclass does not answer to its
            // base class's name.
            if (component.GetType().Name != typeName)
            {
                continue;
            }

            if (component.IsActiveAndEnabled)
            {
                return component;
            }

            inactive ??= component;
        }

        return inactive;
    }

    /// <summary>An active object of that name before an inactive one; the exact name before one differing in case.</summary>
    private GameObject? FindByName(string name)
    {
        // Case is the outer loop, so for #Door an inactive "Door" is chosen over an active "door".
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            GameObject? inactive = null;
            foreach (var obj in world.Objects)
            {
                if (!string.Equals(obj.Name, name, comparison) || !obj.Exists())
                {
                    continue;
                }

                if (obj.ActiveInHierarchy)
                {
                    return obj;
                }

                inactive ??= obj;
            }

            if (inactive != null)
            {
                return inactive;
            }
        }

        return null;
    }

    /// <summary>
    /// Exact case is tried before any case, as in FindByName, but active components get no
    /// preference here.
    /// </summary>
    private static Component? FindComponentOn(GameObject obj, string typeName)
    {
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            foreach (var component in obj.Components)
            {
                if (component.Exists() && string.Equals(component.GetType().Name, typeName, comparison))
                {
                    return component;
                }
            }
        }

        return null;
    }
}
