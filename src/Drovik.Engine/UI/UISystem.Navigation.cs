using System.Numerics;
using Drovik.Engine.Input;

namespace Drovik.Engine.UI;

// Keyboard and pad navigation: the menu actions move a selection between the selectables a pointer could
// reach at their centre on the top-most canvas that has any; confirm submits the selected one. Only the focused
// panel (NavigationScope) or, without one, canvases that take key navigation are candidates, so driving keys on
// a HUD move and press nothing. Tab and Shift+Tab step through the same candidates in reading order, wrapping.
public sealed partial class UISystem
{
    private readonly List<UiSelectableEntry> _navigable = new();

    private void Navigate(InputState input)
    {
        var direction = Vector2.Zero;
        var step = 0;
        if (input.WasPressed(MenuActions.Up))
        {
            direction = new Vector2(0f, -1f);
        }
        else if (input.WasPressed(MenuActions.Down))
        {
            direction = new Vector2(0f, 1f);
        }
        else if (input.WasPressed(MenuActions.Left))
        {
            direction = new Vector2(-1f, 0f);
            step = -1;
        }
        else if (input.WasPressed(MenuActions.Right))
        {
            direction = new Vector2(1f, 0f);
            step = 1;
        }

        var confirm = input.WasPressed(MenuActions.Confirm);
        var tab = input.WasKeyPressed(Key.Tab) ? (input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift) ? -1 : 1) : 0;
        if (direction == Vector2.Zero && !confirm && tab == 0)
        {
            return;
        }

        CollectNavigable();
        if (tab != 0)
        {
            TabTo(tab);
            return;
        }

        var current = -1;
        for (var i = 0; i < _navigable.Count; i++)
        {
            if (_navigable[i].Selectable == _selected)
            {
                current = i;
                break;
            }
        }

        if (current < 0)
        {
            // Nothing selected (or the selection left the screen): Enter presses the screen's main choice when it
            // has one and else leaves the screen's own Enter key to act; an arrow only selects.
            var first = FirstChoice();
            if (!confirm)
            {
                Select(first);
            }
            else if (first is { IsDefaultChoice: true })
            {
                Submit(first);
            }

            return;
        }

        var selected = _navigable[current].Selectable;
        try
        {
            if (step != 0 && selected is Slider slider)
            {
                slider.Step(step);
            }
            else if (direction != Vector2.Zero)
            {
                var next = Neighbour(current, direction);
                if (next >= 0)
                {
                    Select(_navigable[next].Selectable);
                }
            }
            else
            {
                selected.OnSubmit();
            }
        }
        catch (Exception e) when (!_world.RethrowCallbackErrors)
        {
            ReportCallbackError(selected, e);
        }
    }

    // A panel opened over the selection would leave its ring showing through the gaps and Enter pressing
    // what the player cannot see; the selection goes, and the next key starts again on the top panel.
    private void DropCoveredSelection()
    {
        if (_selected == null)
        {
            return;
        }

        for (var i = 0; i < _selectables.Count; i++)
        {
            var entry = _selectables[i];
            if (entry.Selectable != _selected)
            {
                continue;
            }

            var rect = entry.ScreenRect;
            if (entry.IsScreenSpace && rect.Width > 0f && rect.Height > 0f && HitTest(rect.Center).Owner != _selected)
            {
                Select(null);
            }

            return;
        }
    }

    private void Submit(Selectable selectable)
    {
        try
        {
            selectable.OnSubmit();
        }
        catch (Exception e) when (!_world.RethrowCallbackErrors)
        {
            ReportCallbackError(selectable, e);
        }
    }

    /// <summary>The screen's default choice when one is reachable, else the first candidate; null when none.</summary>
    private Selectable? FirstChoice()
    {
        for (var i = 0; i < _navigable.Count; i++)
        {
            if (_navigable[i].Selectable.IsDefaultChoice)
            {
                return _navigable[i].Selectable;
            }
        }

        return _navigable.Count > 0 ? _navigable[0].Selectable : null;
    }

    /// <summary>The next (<paramref name="step"/> 1) or previous (-1) candidate in reading order: rows top to
    /// bottom, left to right within a row; from nothing selected, the default choice, else the first or the last.</summary>
    private void TabTo(int step)
    {
        if (_navigable.Count == 0)
        {
            return;
        }

        _navigable.Sort(static (a, b) => ReadingOrder(a.ScreenRect, b.ScreenRect));
        var current = -1;
        for (var i = 0; i < _navigable.Count; i++)
        {
            if (_navigable[i].Selectable == _selected)
            {
                current = i;
                break;
            }
        }

        if (current < 0 && FirstChoice() is { IsDefaultChoice: true } main)
        {
            Select(main);
            return;
        }

        var next = current < 0 ? (step > 0 ? 0 : _navigable.Count - 1) : (current + step + _navigable.Count) % _navigable.Count;
        Select(_navigable[next].Selectable);
    }

    // Centres in the same 24-pixel band count as one row (a band, not a distance, keeps the order transitive).
    private static int ReadingOrder(UiRect a, UiRect b)
    {
        var row = MathF.Floor(a.Center.Y / 24f).CompareTo(MathF.Floor(b.Center.Y / 24f));
        return row != 0 ? row : a.Center.X.CompareTo(b.Center.X);
    }

    /// <summary>Interactable selectables whose centre a click would reach, on the top-most canvas with any.</summary>
    private void CollectNavigable()
    {
        _navigable.Clear();
        var scope = NavigationScope is { IsAlive: true, ActiveInHierarchy: true } focused ? focused.Transform : null;
        var topCanvas = -1;
        for (var i = 0; i < _selectables.Count; i++)
        {
            var entry = _selectables[i];
            var rect = entry.ScreenRect;
            var inContext = scope != null ? entry.Selectable.Transform.IsChildOf(scope) : entry.Canvas.KeyNavigation;
            if (!inContext || !entry.IsScreenSpace || rect.Width <= 0f || rect.Height <= 0f
                || !entry.Selectable.IsInteractableInHierarchy || HitTest(rect.Center).Owner != entry.Selectable)
            {
                continue;
            }

            if (entry.CanvasOrder > topCanvas)
            {
                topCanvas = entry.CanvasOrder;
                _navigable.Clear();
            }

            if (entry.CanvasOrder == topCanvas)
            {
                _navigable.Add(entry);
            }
        }
    }

    /// <summary>The nearest candidate ahead in <paramref name="direction"/> (window axes, y down), weighing
    /// sideways distance double so a move stays in its row or column; -1 when none lies that way.</summary>
    private int Neighbour(int from, Vector2 direction)
    {
        var origin = _navigable[from].ScreenRect.Center;
        var best = -1;
        var bestCost = float.MaxValue;
        for (var i = 0; i < _navigable.Count; i++)
        {
            if (i == from)
            {
                continue;
            }

            var offset = _navigable[i].ScreenRect.Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0.5f)
            {
                continue;
            }

            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var cost = ahead + 2f * sideways;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = i;
            }
        }

        return best;
    }

    private void Select(Selectable? selectable)
    {
        if (selectable == _selected)
        {
            return;
        }

        if (_selected != null)
        {
            _selected.IsSelected = false;
        }

        _selected = selectable;
        if (selectable != null)
        {
            selectable.IsSelected = true;
        }
    }
}
