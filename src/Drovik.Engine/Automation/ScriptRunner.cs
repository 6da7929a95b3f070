/*
 * Runs a script in two passes over the same command methods. Run parses the text and sends each
 * line through Attempt and Execute, first with _execute false, when a command method checks its
 * words and returns, then with it true, when the method acts on the world. Commands that let time
 * pass do so through Step, which clicks dismissed controls and then has the host run a frame with
 * the held keys applied. Commands report trouble by throwing ScriptFailure, and Attempt turns that
 * into a ScriptResult naming the line.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Drovik.Engine.Core;
using Drovik.Engine.Hosting;
using Drovik.Engine.Input;
using Drovik.Engine.Physics;
using Drovik.Engine.Preferences;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;

namespace Drovik.Engine.Automation;

/// <summary>
/// Runs an automation script against a live world, stepping frames through its host, so the same script runs
/// headless and in the window. One command a line (see README for the list). Every line is checked before the
/// first one runs; a failing line stops the run with "line N: command: expected … but found …".
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>How long <c>until</c> waits, in real seconds, when the line gives no time.</summary>
    public const double DefaultUntilSeconds = 30;

    /// <summary>How long <c>wait</c> tolerates scaled time standing still (time scale 0) before failing.</summary>
    public const double StalledClockSeconds = 30;

    /// <summary>The longest wait, hold or time limit a line may ask for (a typo like 1e308 would never end).</summary>
    public const double MaxWaitSeconds = 3600;

    private readonly GameHost _host;
    private readonly AddressResolver _resolver;
    /// <summary>
    /// Belongs to the world and not to this runner: it is looked up with ScriptedKeys.Of, and the
    /// key command changes it.
    /// </summary>
    private readonly ScriptedKeys _heldKeys;
    /// <summary>
    /// Kept as one delegate because Step passes it on every frame, and converting the method each
    /// time would allocate a new one.
    /// </summary>
    private readonly Action<World> _applyHeldKeys;
    /// <summary>
    /// Filled by the dismiss command, read before each frame in Step, and emptied when a run starts
    /// executing, so rules do not carry over from one run to the next.
    /// </summary>
    private readonly List<DismissRule> _dismissRules = new();
    /// <summary>
    /// False while lines are only being checked, true while they run. A command method must not
    /// touch the world while this is false.
    /// </summary>
    private bool _execute;

    /// <summary>
    /// A runner that steps frames through <paramref name="host"/> and holds its keys in the world's
    /// <see cref="ScriptedKeys"/>.
    /// </summary>
    public ScriptRunner(GameHost host)
    {
        _host = host;
        _resolver = new AddressResolver(host.World);
        _heldKeys = ScriptedKeys.Of(host.World);
        _applyHeldKeys = ApplyHeldKeys;
    }

    /// <summary>A runner over a new <see cref="GameHost"/> for <paramref name="world"/> on <paramref name="platform"/>.</summary>
    public ScriptRunner(World world, IHostPlatform platform)
        : this(new GameHost(world, platform))
    {
    }

    /// <summary>Where relative screenshot paths are saved (null: the working directory).</summary>
    public string? ScreenshotFolder { get; init; }

    private World World => _host.World;

    /// <summary>
    /// Reads <paramref name="path"/> and runs it as <see cref="Run"/> does; an unreadable file is a failed result
    /// at line 0, not an exception.
    /// </summary>
    public ScriptResult RunFile(string path)
    {
        string text;
        try
        {
            // The exceptions caught below are the ones a bad path, a missing file or denied access
            // raises; other kinds still reach the caller.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Report(ScriptResult.Fail(0, $"script {path} could not be read: {e.Message}"));
        }

        return Run(text);
    }

    /// <summary>
    /// Checks every line, then runs them in order on the calling thread, stepping frames until done or the first
    /// failure. An exception thrown by the game while a line runs fails that line. The result is logged too (a
    /// failure as an error).
    /// </summary>
    public ScriptResult Run(string text)
    {
        List<ScriptLine> lines;
        try
        {
            // The whole text is split before any line is checked, so an unclosed quote on the last
            // line is reported ahead of a bad command on the first.
            lines = ScriptParser.Parse(text);
        }
        catch (ScriptLineFailure failure)
        {
            return Report(ScriptResult.Fail(failure.Line, $"line {failure.Line}: {failure.Text}: {failure.Message}"));
        }

        // First pass checks every line's words, so a typo at the end fails before anything runs.
        _execute = false;
        foreach (var line in lines)
        {
            if (Attempt(line) is { } invalid)
            {
                return Report(invalid);
            }
        }

        // From here the same methods act for real. Their word checks run a second time, with the
        // same outcome because the lines have not changed.
        _execute = true;
        _dismissRules.Clear();
        // The host and world may have been in use before this run, so totals are taken as
        // differences: 100 frames at the start and 160 at the end are reported as 60.
        var framesAtStart = _host.FramesRun;
        var errorsAtStart = World.CallbackErrorCount;
        foreach (var line in lines)
        {
            World.Log.Info($"[script] {line.Number}: {line.Text}");
            if (Attempt(line) is { } failed)
            {
                return Report(failed);
            }
        }

        // Callback errors do not fail the script; they only add a note to the passing message.
        var errors = World.CallbackErrorCount - errorsAtStart;
        var note = errors > 0 ? $"; {errors} callback error(s) in the log" : string.Empty;
        return Report(ScriptResult.Pass($"script passed: {lines.Count} commands, {_host.FramesRun - framesAtStart} frames{note}"));
    }

    /// <summary>
    /// Runs or checks one line, depending on _execute, and returns null when it held. A
    /// ScriptFailure becomes a failed result in both passes. Other exceptions are turned into
    /// results only while executing, since then they can come from game code; during the check they
    /// pass through to the caller of Run.
    /// </summary>
    private ScriptResult? Attempt(ScriptLine line)
    {
        try
        {
            Execute(line);
            return null;
        }
        catch (ScriptFailure failure)
        {
            return ScriptResult.Fail(line.Number, $"line {line.Number}: {line.Text}: {failure.Message}");
        }
        catch (Exception e) when (_execute)
        {
            return ScriptResult.Fail(line.Number, $"line {line.Number}: {line.Text}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// Hands the result back unchanged, so that each exit of a run can log and return in one
    /// statement.
    /// </summary>
    private ScriptResult Report(ScriptResult result)
    {
        if (result.Passed)
        {
            World.Log.Info(result.Message);
        }
        else
        {
            World.Log.Error("Script failed: " + result.Message);
        }

        return result;
    }

    /// <summary>
    /// The parser has already lowered the command word, so "Wait" and "wait" reach the same case.
    /// An unknown word throws in the checking pass, before the script has changed anything. A new
    /// command needs a case here and its name in the message below.
    /// </summary>
    private void Execute(ScriptLine line)
    {
        switch (line.Command)
        {
            case "wait": Wait(line); break;
            case "wait-real": WaitReal(line); break;
            case "frames": Frames(line); break;
            case "until": Until(line); break;
            case "click": Click(line); break;
            case "hold": Hold(line); break;
            case "key": KeyCommand(line); break;
            case "set": Set(line); break;
            case "call": Call(line); break;
            case "teleport": Teleport(line); break;
            case "camera": CameraCommand(line); break;
            case "set-pref": SetPref(line); break;
            case "expect": Expect(line); break;
            case "expect-pref": ExpectPref(line); break;
            case "expect-scene": ExpectScene(line); break;
            case "expect-count": ExpectCount(line); break;
            case "load": Load(line); break;
            case "screenshot": Screenshot(line); break;
            case "log": Log(line); break;
            case "print": Print(line); break;
            case "dismiss": Dismiss(line); break;
            default:
                throw ScriptFailure.Expected("a command (wait, wait-real, frames, until, click, hold, key, set, call, teleport, camera, set-pref, expect, expect-pref, expect-scene, expect-count, load, screenshot, log, print, dismiss)", $"\"{line.Command}\"");
        }
    }

    // ---- Time ---------------------------------------------------------------------------------------------------

    private void Wait(ScriptLine line)
    {
        line.RequireCount(1, 1, "wait SECONDS");
        var seconds = line.NumberAt(0, "the seconds", min: 0, max: MaxWaitSeconds);
        if (_execute)
        {
            WaitScaled(seconds);
        }
    }

    /// <summary>
    /// Steps frames until the scaled clock has advanced by the given seconds; zero steps no frame.
    /// Used by wait and hold, so both stop with a failure if game time stands still for too long.
    /// </summary>
    private void WaitScaled(double seconds)
    {
        var clock = World.Clock;
        var end = clock.TimeAsDouble + seconds;
        var lastTime = clock.TimeAsDouble;
        var lastProgress = clock.RealTimeAsDouble;
        // The small margin absorbs rounding in summed frame times. Ten steps of 0.1 add up to
        // slightly less than 1, and without the margin a one-second wait would take an eleventh
        // frame.
        while (clock.TimeAsDouble < end - 1e-9)
        {
            Step();
            // Any advance restarts the stall timer, so a very slow time scale is tolerated. If
            // game time stops at real second 10 and has not moved by real second 40, the wait
            // fails.
            if (clock.TimeAsDouble > lastTime)
            {
                lastTime = clock.TimeAsDouble;
                lastProgress = clock.RealTimeAsDouble;
            }
            else if (clock.RealTimeAsDouble - lastProgress >= StalledClockSeconds)
            {
                throw ScriptFailure.Expected("game time to pass", $"the time scale at {ScriptValues.Describe(clock.TimeScale)} for {StalledClockSeconds:0} real seconds");
            }
        }
    }

    /// <summary>
    /// Measures the real clock, so it can sit through a paused game, where wait would give up after
    /// StalledClockSeconds.
    /// </summary>
    private void WaitReal(ScriptLine line)
    {
        line.RequireCount(1, 1, "wait-real SECONDS");
        var seconds = line.NumberAt(0, "the seconds", min: 0, max: MaxWaitSeconds);
        if (!_execute)
        {
            return;
        }

        var end = World.Clock.RealTimeAsDouble + seconds;
        while (World.Clock.RealTimeAsDouble < end - 1e-9)
        {
            Step();
        }
    }

    /// <summary>
    /// Counts frames whatever their length; 0 is accepted and does nothing.
    /// </summary>
    private void Frames(ScriptLine line)
    {
        line.RequireCount(1, 1, "frames N");
        var count = line.WholeNumberAt(0, "the frame count", min: 0);
        if (!_execute)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Checks the condition first and steps a frame only if it does not hold, so a condition that
    /// is already true costs no frame. The address is resolved afresh on each round, which lets it
    /// name something that appears only later.
    /// </summary>
    private void Until(ScriptLine line)
    {
        line.RequireCount(2, 4, "until ADDRESS active|inactive|\"text\"|OP VALUE [SECONDS]");
        var address = ScriptAddress.Parse(line[0].Text);
        // Parse sets next to the first argument the condition did not use. In "until ADDRESS
        // active 5" that is index 2, the time limit; after an operator and its value it is index
        // 3.
        var condition = ScriptCondition.Parse(line, 1, out var next);
        var timeout = DefaultUntilSeconds;
        if (next < line.Count)
        {
            timeout = line.NumberAt(next, "the time limit in seconds", min: 0, max: MaxWaitSeconds);
            next++;
        }

        // The count check allows four arguments for the operator form, so a shorter condition with
        // a spare word gets past it and is caught here.
        if (next < line.Count)
        {
            throw ScriptFailure.Expected("the end of the line", $"\"{line[next].Text}\"");
        }

        if (!_execute)
        {
            return;
        }

        var start = World.Clock.RealTimeAsDouble;
        while (true)
        {
            if (condition.Check(_resolver.Resolve(address), out var found))
            {
                return;
            }

            // Tested after the condition, so the state is looked at once more when time is up, and
            // a limit of 0 means a single check. The failure quotes what that last check found.
            if (World.Clock.RealTimeAsDouble - start >= timeout - 1e-9)
            {
                throw ScriptFailure.Expected($"{condition.Describe(address.Text)} within {ScriptValues.Describe(timeout)} s", found);
            }

            Step();
        }
    }

    /// <summary>Runs one frame through the host, with the keys this script holds kept down.</summary>
    private void Step()
    {
        // Without this check, a wait on a game that has stopped would go on asking for frames. The
        // stop is noticed at the next step, so lines that step no frame, such as log or expect,
        // can still run after the game quits.
        if (_host.StopRequested)
        {
            throw ScriptFailure.Expected("the game to keep running",
                _host.Platform.CloseRequested ? "the window closed"
                : _host.World.App.QuitRequested ? "the game quit"
                : $"it stopped by {_host.StopReason}");
        }

        // Done before the frame, so the frame that follows already sees the click.
        DismissWhatShows();
        _host.StepFrame(_applyHeldKeys);
    }

    /// <summary>Clicks each dismissed control once every time it comes up and can take a click.</summary>
    private void DismissWhatShows()
    {
        foreach (var rule in _dismissRules)
        {
            var target = _resolver.ObjectOf(_resolver.Resolve(rule.Address).Value);
            // An address that resolves to no object counts as not showing, the same as an inactive
            // object. Both re-arm the rule for the next appearance.
            if (target is not { ActiveInHierarchy: true })
            {
                rule.Clicked = false;
                continue;
            }

            // A refused click leaves Clicked false, so it is tried again before the next frame.
            // After a successful click the control is left alone until it has been seen hidden,
            // which prevents repeated clicks while it is still closing.
            if (!rule.Clicked && World.UI.TryClick(target, out _))
            {
                rule.Clicked = true;
                World.Log.Info($"[script] dismissed {rule.Address}");
            }
        }
    }

    private void ApplyHeldKeys(World world) => _heldKeys.ApplyTo(world.Input);

    // ---- Input ------------------------------------------------------------------------------------------------

    private void Click(ScriptLine line)
    {
        // The address is parsed in both passes but looked up only when executing, because earlier
        // lines may be what creates the object.
        line.RequireCount(1, 1, "click ADDRESS");
        var address = ScriptAddress.Parse(line[0].Text);
        if (!_execute)
        {
            return;
        }

        var target = RequireObject(address);
        if (!World.UI.TryClick(target, out var error))
        {
            throw ScriptFailure.Expected($"{address} to take a click", error);
        }
    }

    /// <summary>
    /// Presses the control, lets game time pass, then releases it. The time is scaled time, so
    /// holding while the game is paused fails as wait does.
    /// </summary>
    private void Hold(ScriptLine line)
    {
        line.RequireCount(2, 2, "hold ADDRESS SECONDS");
        var address = ScriptAddress.Parse(line[0].Text);
        var seconds = line.NumberAt(1, "the seconds", min: 0, max: MaxWaitSeconds);
        if (!_execute)
        {
            return;
        }

        var target = RequireObject(address);
        if (!World.UI.TryPress(target, out var error))
        {
            throw ScriptFailure.Expected($"{address} to take a press", error);
        }

        // The wait can throw when the clock stalls or the game stops; the finally block keeps the
        // control from staying pressed after the line has failed.
        try
        {
            WaitScaled(seconds);
        }
        finally
        {
            World.UI.Release(target);
        }
    }

    /// <summary>
    /// Down and up change two places: _heldKeys, which is applied again with every stepped frame,
    /// and the input itself, so the change shows at once without waiting for a frame. Changing only
    /// the input would leave the next frame to apply the old held state.
    /// </summary>
    private void KeyCommand(ScriptLine line)
    {
        line.RequireCount(2, 2, "key NAME down|up|tap");
        if (!KeyNames.TryParse(line[0].Text, out var key))
        {
            throw ScriptFailure.Expected("a key name (A-Z, 0-9, Space, Enter, Escape, Left, Right, Up, Down, LeftShift, F1-F12, …)", $"\"{line[0].Text}\"");
        }

        var action = line[1].Text.ToLowerInvariant();
        if (action is not ("down" or "up" or "tap"))
        {
            throw ScriptFailure.Expected("down, up or tap", $"\"{line[1].Text}\"");
        }

        if (!_execute)
        {
            return;
        }

        switch (action)
        {
            case "down":
                _heldKeys.Set(key, true);
                World.Input.SetKey(key, true);
                break;
            case "up":
                _heldKeys.Set(key, false);
                World.Input.SetKey(key, false);
                break;
            default:
                // A tap holds the key for exactly one frame. The release is set after that frame,
                // so the game meets it in the next one.
                _heldKeys.Set(key, true);
                World.Input.SetKey(key, true);
                Step();
                _heldKeys.Set(key, false);
                World.Input.SetKey(key, false);
                break;
        }
    }

    private void Dismiss(ScriptLine line)
    {
        line.RequireCount(1, 2, "dismiss ADDRESS [off]");
        var address = ScriptAddress.Parse(line[0].Text);
        var off = line.Count == 2;
        if (off && !line[1].Text.Equals("off", StringComparison.OrdinalIgnoreCase))
        {
            throw ScriptFailure.Expected("off or the end of the line", $"\"{line[1].Text}\"");
        }

        if (!_execute)
        {
            return;
        }

        // Rules are matched by the address as text, so two spellings that lead to the same object
        // are separate rules. Removing first keeps a repeated dismiss from adding a duplicate, and
        // makes "off" harmless when there is no such rule.
        _dismissRules.RemoveAll(rule => rule.Address.Text == address.Text);
        if (!off)
        {
            _dismissRules.Add(new DismissRule(address));
        }
    }

    // ---- Changing the game ----------------------------------------------------------------------------------------

    private void Set(ScriptLine line)
    {
        line.RequireCount(2, 2, "set ADDRESS VALUE");
        var address = ScriptAddress.Parse(line[0].Text);
        if (!_execute)
        {
            return;
        }

        var text = line[1].Text;
        var resolved = RequireFound(address);
        if (resolved.Owner != null && resolved.Member != null)
        {
            var type = MemberAccess.TypeOf(resolved.Member);
            MemberAccess.Set(resolved.Owner, resolved.Member, Convert(text, type, address.Text));
            return;
        }

        if (resolved.Owner != null && resolved.Index is { } index)
        {
            MemberAccess.SetEntry(resolved.Owner, index, Convert(text, MemberAccess.EntryType(resolved.Owner), address.Text));
            return;
        }

        // The address named neither a member nor an entry, so the value itself must lead to a game
        // object that carries a control.
        var target = _resolver.ObjectOf(resolved.Value)
            ?? throw ScriptFailure.Expected($"{address} to name a field, a slider or a text input", ScriptValues.Describe(resolved.Value));
        var slider = resolved.Value as Slider ?? target.GetComponent<Slider>();
        var input = resolved.Value as InputField ?? target.GetComponent<InputField>();
        string error;
        // A slider is preferred when the object has both controls, unless the address named the
        // InputField itself.
        if (slider != null && resolved.Value is not InputField)
        {
            // The converted value is a boxed double, which must be unboxed as double before it is
            // narrowed; casting the object straight to float would throw.
            var value = (float)(double)Convert(text, typeof(double), address.Text)!;
            if (!World.UI.TrySetSlider(slider, value, out error))
            {
                throw ScriptFailure.Expected($"{address} to take a slider value", error);
            }
        }
        else if (input != null)
        {
            if (!World.UI.TrySetText(input, text, out error))
            {
                throw ScriptFailure.Expected($"{address} to take text", error);
            }
        }
        else
        {
            throw ScriptFailure.Expected($"a slider or text input at {address}", "neither");
        }
    }

    /// <summary>
    /// Splits the last step off the address as the method name and resolves the rest as the owner.
    /// The check pass covers only the form of the address; the owner, the method and the arguments
    /// are matched when the line runs. A return value is discarded.
    /// </summary>
    private void Call(ScriptLine line)
    {
        line.RequireCount(1, int.MaxValue, "call ADDRESS.Method [ARGUMENTS]");
        var address = ScriptAddress.Parse(line[0].Text);
        var ownerAddress = address.WithoutLastStep(out var methodStep);
        // An index after the name, as in Open[0], cannot be part of a method call.
        if (methodStep.Indices.Count > 0)
        {
            throw ScriptFailure.Expected("a method name at the end of the address", $"\"{address}\"");
        }

        if (!_execute)
        {
            return;
        }

        var owner = RequireFound(ownerAddress).Value
            ?? throw ScriptFailure.Expected($"an object at {ownerAddress}", "null");
        var arguments = line.Arguments.Skip(1).Select(token => token.Text).ToArray();
        var (method, values) = FindMethod(owner, methodStep.Member, arguments, ownerAddress.Text);
        try
        {
            method.Invoke(method.IsStatic ? null : owner, values);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps whatever the method throws, so the inner exception is reported;
            // otherwise each failure would read as a TargetInvocationException.
            throw ScriptFailure.Expected($"{address} to run", $"{e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }

    /// <summary>
    /// Picks the overload that the argument texts fit and returns it with the converted values, one
    /// per parameter. Reasons for rejecting a candidate are collected, so that if none fits the
    /// failure can list them together.
    /// </summary>
    private (MethodInfo Method, object?[] Values) FindMethod(object owner, string name, string[] arguments, string ownerText)
    {
        var methods = owner.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        // Exact case wins; other casings are considered only if no method has the exact name.
        var named = methods.Where(m => m.Name == name).ToList();
        if (named.Count == 0)
        {
            named = methods.Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();
        }

        if (named.Count == 0)
        {
            throw ScriptFailure.Expected($"a public method {name} on {ownerText} ({owner.GetType().Name})", "none");
        }

        var problems = new List<string>();
        // Shorter parameter lists come first: for one argument, M(int) is chosen ahead of M(int,
        // int = 5). Open generic methods are left out because they cannot be invoked without type
        // arguments.
        foreach (var method in named.Where(m => !m.ContainsGenericParameters).OrderBy(m => m.GetParameters().Length))
        {
            var parameters = method.GetParameters();
            // For M(int a, int b = 5), required is 1 and the length is 2, so one or two arguments
            // are accepted. With one, b is filled from its default below.
            var required = parameters.Count(p => !p.IsOptional);
            if (arguments.Length < required || arguments.Length > parameters.Length)
            {
                problems.Add($"{Signature(method)} takes {(required == parameters.Length ? $"{required}" : $"{required} to {parameters.Length}")} argument(s)");
                continue;
            }

            var values = new object?[parameters.Length];
            var fits = true;
            for (var i = 0; i < parameters.Length && fits; i++)
            {
                if (i >= arguments.Length)
                {
                    values[i] = parameters[i].DefaultValue;
                    continue;
                }

                if (ScriptValues.TryConvert(arguments[i], parameters[i].ParameterType, ResolveObject, out var value, out var problem))
                {
                    values[i] = value;
                }
                else
                {
                    // The first argument that does not convert ends this candidate, so each
                    // overload adds at most one problem.
                    problems.Add($"{Signature(method)} wants {parameters[i].Name} as {problem}, not \"{arguments[i]}\"");
                    fits = false;
                }
            }

            if (fits)
            {
                return (method, values);
            }
        }

        throw ScriptFailure.Expected($"arguments that fit {name}", string.Join("; ", problems));
    }

    private static string Signature(MethodInfo method) =>
        $"{method.Name}({string.Join(", ", method.GetParameters().Select(p => p.ParameterType.Name + " " + p.Name))})";

    /// <summary>
    /// Moves the object and, if a yaw is given, replaces its whole rotation with that yaw; without
    /// one the rotation is kept.
    /// </summary>
    private void Teleport(ScriptLine line)
    {
        line.RequireCount(4, 5, "teleport ADDRESS X Y Z [YAW]");
        var address = ScriptAddress.Parse(line[0].Text);
        var position = new Vector3((float)line.NumberAt(1, "x"), (float)line.NumberAt(2, "y"), (float)line.NumberAt(3, "z"));
        double? yaw = line.Count == 5 ? line.NumberAt(4, "the yaw in degrees") : null;
        if (!_execute)
        {
            return;
        }

        var target = RequireObject(address);
        target.Transform.Position = position;
        if (yaw is { } degrees)
        {
            target.Transform.Rotation = Rotations.Yaw((float)degrees);
        }

        // The body has a pose of its own, so it is given the same one. Its velocities are cleared
        // so that motion from before the move does not carry on at the new place.
        if (target.GetComponent<Rigidbody>() is { } body)
        {
            body.Position = position;
            if (yaw is { } bodyYaw)
            {
                body.Rotation = Rotations.Yaw((float)bodyYaw);
            }

            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private void CameraCommand(ScriptLine line)
    {
        line.RequireCount(5, 5, "camera X Y Z YAW PITCH");
        var position = new Vector3((float)line.NumberAt(0, "x"), (float)line.NumberAt(1, "y"), (float)line.NumberAt(2, "z"));
        var yaw = (float)line.NumberAt(3, "the yaw in degrees");
        var pitch = (float)line.NumberAt(4, "the pitch in degrees");
        if (!_execute)
        {
            return;
        }

        // Looked up when the line runs, so it moves whichever camera is the main one at that
        // moment.
        var camera = World.Rendering().MainCamera
            ?? throw ScriptFailure.Expected("a main camera", "no enabled screen camera");
        camera.Transform.Position = position;
        // The script gives yaw before pitch, but Euler takes pitch first; roll is always zero.
        camera.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
    }

    private void SetPref(ScriptLine line)
    {
        line.RequireCount(3, 3, "set-pref KEY int|float|string VALUE");
        var key = line[0].Text;
        var (kind, value) = PreferenceArgument(line);
        if (!_execute)
        {
            return;
        }

        // The casts unbox what PreferenceArgument returned, so the type there must match the kind
        // exactly.
        switch (kind)
        {
            case PreferenceKind.Int:
                World.Prefs.SetInt(key, (int)value);
                break;
            case PreferenceKind.Float:
                World.Prefs.SetFloat(key, (float)value);
                break;
            default:
                World.Prefs.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// Scene names are checked when the line runs, not in the first pass. An unknown name fails
    /// with the build list in the message.
    /// </summary>
    private void Load(ScriptLine line)
    {
        line.RequireCount(1, 1, "load SCENE");
        var name = line[0].Text;
        if (!_execute)
        {
            return;
        }

        if (!World.Scenes.Exists(name))
        {
            throw ScriptFailure.Expected("a scene of that name", $"none named \"{name}\" (build list: {string.Join(", ", World.Scenes.BuildList.Select(s => s.Name))})");
        }

        World.Scenes.Load(name);
        // One frame is run before the line ends, so the next line never follows the load request
        // directly.
        Step();
    }

    private void Screenshot(ScriptLine line)
    {
        line.RequireCount(1, 1, "screenshot FILE");
        if (!_execute)
        {
            return;
        }

        var path = line[0].Text;
        // With ScreenshotFolder set to "shots", "a.png" becomes a.png inside shots; a rooted path
        // is used as given.
        if (!Path.IsPathRooted(path) && ScreenshotFolder != null)
        {
            path = Path.Combine(ScreenshotFolder, path);
        }

        if (!_host.SaveScreenshot(path))
        {
            var error = _host.Platform.IsHeadless ? HeadlessPlatform.ScreenshotUnavailable : "the window could not save it (see the log)";
            throw ScriptFailure.Expected($"a screenshot at {path}", error);
        }
    }

    /// <summary>
    /// Takes any text, including none, so there is no argument check. It uses Rest and not the
    /// tokens, because splitting into words would lose the spacing.
    /// </summary>
    private void Log(ScriptLine line)
    {
        if (!_execute)
        {
            return;
        }

        var text = line.Rest;
        // Removes one outer pair of quotes; backslash escapes inside stay as typed, since Rest is
        // not decoded.
        if (text.Length >= 2 && text[0] == '"' && text[^1] == '"')
        {
            text = text[1..^1];
        }

        World.Log.Info("[script] " + text);
    }

    // ---- Expectations ---------------------------------------------------------------------------------------------

    /// <summary>Logs an address's value this frame, for measurements taken by a script.</summary>
    private void Print(ScriptLine line)
    {
        line.RequireCount(1, 1, "print ADDRESS");
        var address = ScriptAddress.Parse(line[0].Text);
        if (!_execute)
        {
            return;
        }

        var resolved = _resolver.Resolve(address);
        // An address that finds nothing prints the problem in place of a value and does not fail
        // the script.
        var value = resolved.Found ? ScriptValues.Describe(resolved.Value) : resolved.Problem;
        World.Log.Info($"[script] {address.Text} = {value}");
    }

    /// <summary>
    /// Tests the state as it is now, without stepping a frame; until is the command that waits.
    /// </summary>
    private void Expect(ScriptLine line)
    {
        line.RequireCount(2, 3, "expect ADDRESS active|inactive|\"text\"|OP VALUE");
        var address = ScriptAddress.Parse(line[0].Text);
        var condition = ScriptCondition.Parse(line, 1, out var next);
        // Three arguments are allowed for an operator with its value, so "active" followed by a
        // spare word passes the count and is stopped here.
        if (next < line.Count)
        {
            throw ScriptFailure.Expected("the end of the line", $"\"{line[next].Text}\"");
        }

        if (_execute && !condition.Check(_resolver.Resolve(address), out var found))
        {
            throw ScriptFailure.Expected(condition.Describe(address.Text), found);
        }
    }

    /// <summary>
    /// Compares both kind and value: a stored int 1 does not satisfy an expected float 1. The
    /// stored value is read by its own kind, so the failure can show what is really there.
    /// </summary>
    private void ExpectPref(ScriptLine line)
    {
        line.RequireCount(3, 3, "expect-pref KEY int|float|string VALUE");
        var key = line[0].Text;
        var (kind, expected) = PreferenceArgument(line);
        if (!_execute)
        {
            return;
        }

        var prefs = World.Prefs;
        var stored = prefs.KindOf(key);
        object? actual = stored switch
        {
            PreferenceKind.Int => prefs.GetInt(key),
            PreferenceKind.Float => prefs.GetFloat(key),
            PreferenceKind.String => prefs.GetString(key),
            _ => null,
        };
        var wanted = $"{key} = {KindName(kind)} {ScriptValues.Describe(expected)}";
        var found = stored == null ? "no value" : $"{KindName(stored.Value)} {ScriptValues.Describe(actual)}";
        // The kinds are compared first, which also keeps a missing value (null) from being
        // unboxed. Floats may differ by 0.0001, or by that fraction of the expected value once it
        // exceeds 1: for 2000 the allowance is 0.2.
        var same = stored == kind && kind switch
        {
            PreferenceKind.Float => Math.Abs((float)actual! - (float)expected) <= 1e-4f * Math.Max(1f, Math.Abs((float)expected)),
            _ => Equals(actual, expected),
        };
        if (!same)
        {
            throw ScriptFailure.Expected(wanted, found);
        }
    }

    private void ExpectScene(ScriptLine line)
    {
        line.RequireCount(1, 1, "expect-scene NAME");
        // The name comparison is case-sensitive.
        if (_execute && World.Scenes.ActiveName != line[0].Text)
        {
            throw ScriptFailure.Expected($"scene \"{line[0].Text}\"", $"\"{World.Scenes.ActiveName}\"");
        }
    }

    /// <summary>
    /// The operator and the number are validated in the check pass; the type name is first used
    /// when the components are counted.
    /// </summary>
    private void ExpectCount(ScriptLine line)
    {
        line.RequireCount(3, 3, "expect-count TYPE OP N");
        var type = line[0].Text;
        var op = line[1].Text;
        if (!ValueComparison.IsOperator(op))
        {
            throw ScriptFailure.Expected("one of == != < <= > >=", $"\"{op}\"");
        }

        var count = line.WholeNumberAt(2, "the count", min: 0);
        if (!_execute)
        {
            return;
        }

        var actual = World.CountComponents(type);
        // Holds takes its right-hand side as a script token, so the parsed count is written back
        // as text, in the invariant culture to match how it was read.
        if (!ValueComparison.Holds(actual, op, new ScriptToken(count.ToString(CultureInfo.InvariantCulture), false)))
        {
            throw ScriptFailure.Expected($"the count of live {type} {op} {count}", $"{actual}");
        }
    }

    // ---- Helpers ------------------------------------------------------------------------------------------------

    private ResolvedAddress RequireFound(ScriptAddress address)
    {
        var resolved = _resolver.Resolve(address);
        if (!resolved.Found)
        {
            throw ScriptFailure.Expected($"something at {address}", resolved.Problem);
        }

        return resolved;
    }

    /// <summary>
    /// Goes one step further than RequireFound: the value must also lead to a game object, as
    /// clicks, holds and teleports need.
    /// </summary>
    private GameObject RequireObject(ScriptAddress address)
    {
        var resolved = RequireFound(address);
        return _resolver.ObjectOf(resolved.Value)
            ?? throw ScriptFailure.Expected($"an object at {address}", ScriptValues.Describe(resolved.Value));
    }

    /// <summary>
    /// Passed to ScriptValues.TryConvert as the way to look up an argument that names an object. A
    /// miss gives null here and not a failure.
    /// </summary>
    private object? ResolveObject(string text)
    {
        var resolved = _resolver.Resolve(text);
        return resolved.Found ? resolved.Value : null;
    }

    /// <summary>
    /// Throwing form of TryConvert for set; the address is passed only to word the failure.
    /// </summary>
    private object? Convert(string text, Type type, string address)
    {
        if (!ScriptValues.TryConvert(text, type, ResolveObject, out var value, out var problem))
        {
            throw ScriptFailure.Expected($"{address} as {problem}", $"\"{text}\"");
        }

        return value;
    }

    /// <summary>
    /// Reads the kind and value shared by set-pref and expect-pref, so both accept the same words.
    /// It needs three arguments, which the callers ensure with RequireCount, and it runs in the
    /// check pass as well. Kind words must be lower case.
    /// </summary>
    private static (PreferenceKind Kind, object Value) PreferenceArgument(ScriptLine line)
    {
        var text = line[2].Text;
        switch (line[1].Text)
        {
            case "int":
                return (PreferenceKind.Int, line.WholeNumberAt(2, "the int value"));
            case "float":
                // Parsing accepts "NaN" and infinities, so finiteness is tested separately. Unlike
                // an int, a float may be written in quotes, because only the text is looked at.
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
                {
                    throw ScriptFailure.Expected("the float value as a number", $"\"{text}\"");
                }

                return (PreferenceKind.Float, number);
            case "string":
                return (PreferenceKind.String, text);
            default:
                throw ScriptFailure.Expected("int, float or string", $"\"{line[1].Text}\"");
        }
    }

    /// <summary>
    /// Gives the same words that the script uses for kinds, so a failure reads like the line that
    /// caused it.
    /// </summary>
    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };
}
