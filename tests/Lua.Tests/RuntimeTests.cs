/*
 * Runs the support scripts in a Lua state bound to the engine and checks them against managed
 * behaviour. Started prepares the state: reader and coroutine support first, then Start, which
 * runs the base script. Tests of update events and timers also call Pump, which attaches a
 * component that feeds frames to Lua; the coroutine tests do without it. Time moves only when a
 * test calls Host.RunFrames, so frame and time counts are exact. Lua code usually reports through
 * globals or return values that the test reads afterwards.
 */
using System.Numerics;
using Engine.Mathematics;
using Lua.Runtime;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public sealed class RuntimeTests
{
    /// <summary>
    /// extra adds scripts by file name to those the reader can serve, such as the suite. The reader
    /// is handed back so that a test can inspect what was requested.
    /// </summary>
    private static BoundLua Started(out SupportScriptReader reader, Dictionary<string, string>? extra = null)
    {
        var lua = new BoundLua();
        reader = new SupportScriptReader(extra);
        // The reader must be in place before Start, because Start loads the base script through
        // it.
        lua.State.Reader = reader;
        // Registered before Start so that coroutine support exists when the support scripts run.
        LuaCoroutines.Register(lua.State, lua.Probe);
        lua.State.Start();
        return lua;
    }

    /// <summary>
    /// Call this after Started and before running frames; without it Lua gets no update events. The
    /// component sits on the same node as the probe's host, and callers may ignore the result.
    /// </summary>
    private static LuaFramePump Pump(BoundLua lua)
    {
        var pump = lua.Node.AddComponent<LuaFramePump>();
        pump.Attach(lua.State);
        return pump;
    }

    [Fact]
    public void Start_runs_the_base_script_which_requires_every_support_script_once()
    {
        using var lua = Started(out var reader);

        // Started has already called Start, so this second call must not load anything again.
        lua.State.Start();

        // Scripts are required without their ".lua" ending, hence the cut of four characters; the
        // base script alone is requested by its full name.
        var shipped = LuaSupportScripts.All.Keys.Where(k => k != LuaSupportScripts.BaseScript).Select(k => k[..^4]).Order();
        Assert.Equal(LuaSupportScripts.BaseScript, reader.Requests[0]);
        // Sorting keeps duplicates, so a script read twice fails here just as a missing one does.
        Assert.Equal(shipped, reader.Requests.Skip(1).Order());
        // Catches a script added to the source folder but not shipped, or the reverse.
        Assert.Equal(ScriptFilesInTheSourceTree(), LuaSupportScripts.All.Keys.Order());
    }

    /// <summary>The support scripts as files in src/Lua/Scripts, by cache name.</summary>
    private static IEnumerable<string> ScriptFilesInTheSourceTree()
    {
        // Tests run from a build output folder, so the search climbs until it finds the solution
        // file. At the drive root Parent is null, and the throw ends the loop.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) dir = dir.Parent ?? throw new DirectoryNotFoundException("Repository root not found.");
        var scripts = Path.Combine(dir.FullName, "src", "Lua", "Scripts");
        // Backslashes become slashes so that the paths equal the cache names on Windows too.
        return Directory.EnumerateFiles(scripts, "*.lua", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(scripts, f).Replace('\\', '/')).Order();
    }

    [Fact]
    public void Support_scripts_pass_their_Lua_suite()
    {
        // The suite is supplied as an extra script because it is not one of the shipped support
        // scripts.
        using var lua = Started(out _, new() { ["suite.lua"] = Suite });

        var results = lua.State.DoFile("suite.lua");

        // The failure text is built even when the suite passes, so results[2] must always be a
        // table. The var pattern only gives it a name, and its entries are read from 1 as Lua
        // counts.
        Assert.True(results[1] is 0L, string.Join("\n", ((LuaTable)results[2]!) is var t ? Enumerable.Range(1, t.Length).Select(i => t[(long)i]) : []));
        // Guards against a suite that passes because it ran nothing; Suite holds ten cases, so
        // dropping one means lowering this number.
        Assert.True((long)results[0]! >= 10);
    }

    /// <summary>
    /// Values must arrive in Lua with methods and operators attached, and Lua's own
    /// Quaternion.Euler must agree with the engine's.
    /// </summary>
    [Fact]
    public void Value_types_from_managed_code_carry_their_Lua_metatables_and_conventions_match()
    {
        using var lua = Started(out _);
        // A 3-4-5 triangle: the magnitude must be 5, and moving up by 2 must give y = 6.
        lua.Probe.Transform.LocalPosition = new Vector3(3, 4, 0);

        var results = lua.State.DoString("""
            local p = probe.Transform.LocalPosition
            local moved = probe:Move(Vector3.up * 2)
            local c = probe:Tint(Color.red)
            return p:Magnitude(), moved.y, tostring(moved), c:ToHex(), Quaternion.Euler(10, 20, 30)
            """);

        Assert.Equal(5.0, results[0]);
        Assert.Equal(6.0, results[1]);
        Assert.Equal("(3.00, 6.00, 0.00)", results[2]);
        Assert.Equal("#FF000080", results[3]);
        // The quaternion comes back as a reference to a Lua table, which is released by disposing
        // it.
        using var q = (LuaTable)results[4]!;
        // The three angles differ, so a different rotation order in Lua would give other
        // components. The comparison allows for float rounding by using four decimals.
        var expected = MathUtil.Euler(10, 20, 30);
        Assert.Equal(expected.X, (double)q["x"]!, 4);
        Assert.Equal(expected.Y, (double)q["y"]!, 4);
        Assert.Equal(expected.Z, (double)q["z"]!, 4);
        Assert.Equal(expected.W, (double)q["w"]!, 4);
    }

    [Fact]
    public void Print_goes_to_the_engine_log()
    {
        using var lua = Started(out _);
        // Opened before the print and limited to this thread, so tests running in parallel cannot
        // add messages.
        using var log = new Engine.Logging.LogCapture(currentThreadOnly: true);

        lua.State.DoString("print('print-marker-7f3', 1, nil, true)");

        // Arguments are joined by tabs and nil is printed as a word, as the standard print does.
        Assert.Contains("print-marker-7f3\t1\tnil\ttrue", log.MessagesOf(Engine.Logging.LogType.Log));
    }

    [Fact]
    public void Frame_pump_raises_update_late_update_and_fixed_update_on_the_manual_clock()
    {
        using var lua = Started(out _);
        Pump(lua);
        lua.State.DoString("""
            updates, lates, fixeds = 0, 0, 0
            UpdateEvent:Add(function() updates = updates + 1 end)
            LateUpdateEvent:Add(function() lates = lates + 1 end)
            FixedUpdateEvent:Add(function() fixeds = fixeds + 1 end)
            """);

        lua.Host.RunFrames(6, 0.05);

        // The delta is a float widened to double, so the expected value is written (double)0.05f
        // and not 0.05. Time.time adds up six such steps and is rounded to milliseconds to give
        // 0.3. Fixed updates are compared with the probe's own count instead of a literal.
        Assert.Equal(new object?[] { 6L, 6L, (long)lua.Probe.FixedUpdates, (double)0.05f, 0.3, 6L },
            lua.State.DoString("return updates, lates, fixeds, Time.deltaTime, math.floor(Time.time * 1000 + 0.5) / 1000, Time.frameCount"));
        // Stops the comparison above from passing on zero, and shows more than one fixed step per
        // frame on average: over 10 in six frames.
        Assert.True(lua.Probe.FixedUpdates > 10);
    }

    [Fact]
    public void A_failing_handler_does_not_stop_later_frames()
    {
        using var lua = Started(out _);
        Pump(lua);
        // The counter rises before the error, so reaching 4 proves that the handler was still
        // called in the two frames after it failed.
        lua.State.DoString("frames = 0 UpdateEvent:Add(function() frames = frames + 1 if frames == 2 then error('boom') end end)");

        lua.Host.RunFrames(4);

        Assert.Equal(4L, lua.State.GetGlobal("frames"));
    }

    /// <summary>
    /// The same waits run as an engine coroutine and as a Lua one, and the logs must agree frame by
    /// frame.
    /// </summary>
    [Fact]
    public void Coroutines_wait_for_seconds_frames_and_the_end_of_the_frame_like_engine_coroutines()
    {
        using var lua = Started(out _);
        var engineLog = new List<string>();
        // Both routines start before the first frame, so their frame numbers can be compared
        // directly.
        lua.Probe.StartCoroutine(EngineRoutine(engineLog));
        lua.State.DoString("""
            log = {}
            local function mark(s) log[#log + 1] = s .. '@' .. Time.FrameCount end
            co = coroutine.start(function()
              mark('start')
              coroutine.wait(0.1)
              mark('waited')
              coroutine.step(2)
              mark('stepped')
              coroutine.waitforendofframe()
              mark('end')
            end)
            """);

        // Twelve frames of 0.02 cover 0.24 seconds, enough for the 0.1 second wait, two more
        // frames and the end of a frame.
        lua.Host.RunFrames(12, 0.02);

        Assert.Equal(string.Join(",", engineLog), lua.Eval("table.concat(log, ',')"));
        // Without this count, two logs that broke off at the same point would still be equal.
        Assert.Equal(4, engineLog.Count);
        // A finished coroutine must leave no entry in the waiting list.
        Assert.Equal(0, lua.State.Coroutines!.WaitingCount);
    }

    /// <summary>
    /// The labels and the order of waits must mirror the Lua function in the test above, since the
    /// two logs are compared as text.
    /// </summary>
    private static System.Collections.IEnumerator EngineRoutine(List<string> log)
    {
        log.Add("start@" + Engine.Timing.Time.FrameCount);
        yield return new Engine.Coroutines.WaitForSeconds(0.1f);
        log.Add("waited@" + Engine.Timing.Time.FrameCount);
        yield return new Engine.Coroutines.WaitForFrames(2);
        log.Add("stepped@" + Engine.Timing.Time.FrameCount);
        yield return new Engine.Coroutines.WaitForEndOfFrame();
        log.Add("end@" + Engine.Timing.Time.FrameCount);
    }

    [Fact]
    public void Stopped_coroutines_are_never_resumed()
    {
        using var lua = Started(out _);
        // The coroutine runs to its first wait and is stopped before any frame passes, so a wait
        // is pending when the stop happens.
        lua.State.DoString("resumed = false co = coroutine.start(function() coroutine.wait(0.05) resumed = true end) coroutine.stop(co)");

        lua.Host.RunFrames(10);

        Assert.Equal(false, lua.State.GetGlobal("resumed"));
        // Stopping must also remove the pending wait, not merely ignore it when it falls due.
        Assert.Equal(0, lua.State.Coroutines!.WaitingCount);
    }

    /// <summary>
    /// Timer counts seconds and FrameTimer counts frames; the last argument limits the repeats, and
    /// -1 sets no limit.
    /// </summary>
    [Fact]
    public void Timers_fire_on_game_time_the_requested_number_of_times()
    {
        using var lua = Started(out _);
        Pump(lua);
        lua.State.DoString("fired = 0 Timer.New(function() fired = fired + 1 end, 0.1, 2):Start() FrameTimer.New(function() frames = (frames or 0) + 1 end, 3, -1):Start()");

        // 0.6 seconds would allow about six intervals of 0.1, so fired = 2 comes from the limit.
        // The frame timer fires every third frame, 30 / 3 = 10 times.
        lua.Host.RunFrames(30, 0.02);

        Assert.Equal(new object?[] { 2L, 10L }, lua.State.DoString("return fired, frames"));
    }

    /// <summary>
    /// Lua cases run as suite.lua; the values returned by test.run are what
    /// Support_scripts_pass_their_Lua_suite reads. Some cases use probe and GameSpace, so the suite
    /// needs a bound state. Several numbers follow from simple geometry: a ray from y = 5 going
    /// down meets the plane y = 0 after 5, and a box of size 2 around the origin, whose top is at y
    /// = 1, after 4. Turning forward by 90 degrees about up gives x = 1, which fixes the rotation
    /// direction.
    /// </summary>
    private const string Suite = """
        test.case("list keeps order and survives removal while iterating", function()
          local l = List.New()
          local a = l:push(1) l:push(2) l:push(3) l:unshift(0)
          local seen = {}
          for node, v in l:items() do seen[#seen + 1] = v if v == 1 then l:remove(node) end end
          test.equal("0,1,2,3", table.concat(seen, ","))
          test.equal("0,2,3", table.concat(l:toTable(), ","))
          test.equal(3, l.length)
          test.equal(3, l:pop()) test.equal(0, l:shift()) test.equal(1, l.length)
        end)
        test.case("events call handlers in order, with objects, and allow removal", function()
          local e, out = Event("e"), {}
          local obj = { name = "o" }
          local function f(x) out[#out + 1] = "f" .. x end
          local function g(self, x) out[#out + 1] = self.name .. x end
          e:Add(f) e:Add(g, obj)
          e(1)
          e:Remove(f) e(2)
          e:Remove(g, obj) e(3)
          test.equal("f1,o1,o2", table.concat(out, ","))
          test.equal(0, e:Count())
        end)
        test.case("safe events keep calling after a failing handler", function()
          local e, n = Event("safe", true), 0
          e:Add(function() error("x") end) e:Add(function() n = n + 1 end)
          e()
          test.equal(1, n)
        end)
        test.case("serializer round-trips nested data and refuses cycles", function()
          local data = { 1, 2.5, "q\"uote", true, nested = { deep = { "x" } }, [10] = -3, ["not ident"] = 0 }
          local back = serializer.deserialize(serializer.serialize(data, true))
          test.equal(serializer.serialize(data), serializer.serialize(back))
          test.equal("x", back.nested.deep[1])
          local cyc = {} cyc.self = cyc
          test.raises(function() serializer.serialize(cyc) end, "cycle")
          test.raises(function() serializer.deserialize("os.exit()") end)
        end)
        test.case("utf8 helpers count characters", function()
          test.equal(4, utf8ext.len("añ€😀"))
          test.equal("ñ€", utf8ext.sub("añ€😀", 2, 3))
          test.equal("añ…", utf8ext.truncate("añ€😀", 2, "…"))
          test.truthy(not utf8ext.valid("\xff"))
        end)
        test.case("vector math", function()
          local v = Vector3(1, 2, 2)
          test.equal(3, v:Magnitude())
          test.equal(Vector3(0, 0, 1), Vector3.Cross(Vector3.right, Vector3.up))
          test.near(90, Vector3.Angle(Vector3.right, Vector3.up), 1e-4)
          test.equal(Vector2(3, 4), Vector2(1, 2) + Vector2(2, 2))
          local r = Quaternion.AngleAxis(90, Vector3.up) * Vector3.forward
          test.near(1, r.x, 1e-6) test.near(0, r.z, 1e-6)
          test.equal(Color(1, 0, 0, 1), Color.FromHex("#FF0000"))
        end)
        test.case("ray, plane and bounds", function()
          local ray = Ray(Vector3(0, 5, 0), Vector3.down)
          test.near(5, Plane.FromPoint(Vector3.up, Vector3.zero):Raycast(ray), 1e-6)
          local b = Bounds(Vector3.zero, Vector3.one * 2)
          test.near(4, b:IntersectRay(ray), 1e-6)
          test.truthy(b:Contains(Vector3(0.5, -1, 1)))
          test.truthy(b:IntersectRay(Ray(Vector3(5, 5, 5), Vector3.up)) == nil)
        end)
        test.case("layer masks, flags, slots, value types and typeof", function()
          test.equal(1 | 2, LayerMask.GetMask("Default", "UI"))
          test.truthy(BindingFlags.Has(BindingFlags.Public | BindingFlags.Static, BindingFlags.Static))
          test.equal(7, handler({ k = 3 }, function(self, x) return self.k + x end)(4))
          test.equal("Vector3", ValueType.NameOf(Vector3.one))
          test.truthy(ValueType.Copy(Vector3.one) ~= nil)
          test.equal("Probe", typeof(GameSpace.Probe).Name)
          test.equal("GameSpace.Probe", GetTypeName(probe))
        end)
        test.case("mathf", function()
          test.equal(1, Mathf.Clamp01(3))
          test.near(0.5, Mathf.InverseLerp(2, 4, 3))
          test.equal(2, Mathf.MoveTowards(0, 10, 2))
          test.near(1, Mathf.PingPong(3, 2))
        end)
        test.case("general functions", function()
          test.equal("a|b||c", table.concat(string.split("a,b,,c", ","), "|"))
          test.equal("x", string.trim("  x "))
          local A = class("A")
          function A:ctor(v) self.v = v end
          local B = class("B", A)
          function B:twice() return self.v * 2 end
          test.equal(6, B.New(3):twice())
          local t = { a = { 1 } }
          local c = table.clone(t)
          test.truthy(c.a ~= t.a and c.a[1] == 1)
          test.truthy(IsNull(nil) and not IsNull(probe))
        end)
        return test.run()
        """;
}
