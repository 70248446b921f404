/*
 * Tests the procedure component, a state machine whose states are classes named by strings and
 * which starts at a named entrance. Three small procedures form a chain: Launch stores a message
 * and moves on at once, Wait counts real time, and End reads the message. They write their
 * callbacks to a static journal that the tests compare with the expected order. Bad configuration
 * shows up in the log and in whether a current procedure exists.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Framework.Fsm;
using Framework.Procedure;
using Framework.Tests.Core;

namespace Framework.Tests.Procedure;

public sealed class ProcedureTests
{
    /// <summary>
    /// Static because the component creates the procedures from their type names, so a test cannot
    /// hand them a list. Tests that run procedures clear it first; xUnit runs the tests of one
    /// class one at a time.
    /// </summary>
    private static readonly List<string> s_journal = new();

    /// <summary>
    /// The component reads both settings when frames first run, so a test may still change them
    /// after this returns.
    /// </summary>
    private static ProcedureComponent AddProcedures(string entrance, params Type[] types)
    {
        var root = new GameObject("Framework");
        var procedure = root.AddComponent<ProcedureComponent>();
        procedure.AvailableProcedureTypeNames = types.Select(t => t.FullName!).ToArray();
        procedure.EntranceProcedureTypeName = entrance;
        return procedure;
    }

    [Fact]
    public void Chain_passes_data_and_changes_state_from_update_with_scaled_and_real_time()
    {
        s_journal.Clear();
        using var host = new EngineHost();
        host.World.Time.TimeScale = 0.5f;
        var procedure = AddProcedures(typeof(LaunchProcedure).FullName!, typeof(LaunchProcedure), typeof(WaitProcedure), typeof(EndProcedure));

        host.RunFrame();
        // Initialisation follows the order of the type list and finishes before the entrance is
        // entered. Launch changes state in its first update, so its being current here shows that
        // the first frame enters without updating.
        Assert.Equal(["Launch.Init", "Wait.Init", "End.Init", "Launch.Enter"], s_journal);
        Assert.IsType<LaunchProcedure>(procedure.CurrentProcedure);

        host.RunFrames(1, 0.1);
        Assert.IsType<WaitProcedure>(procedure.CurrentProcedure);
        Assert.Equal("from launch", procedure.ProcedureFsm!.GetData<string>("Message"));

        // Wait leaves once 0.1 s of real time has passed; its update sees half of that as game time.
        host.RunFrames(1, 0.06);
        // Real time in Wait is 0.06 s here and 0.12 s after the next frame, which passes the 0.1 s
        // limit.
        Assert.IsType<WaitProcedure>(procedure.CurrentProcedure);
        host.RunFrames(1, 0.06);
        Assert.IsType<EndProcedure>(procedure.CurrentProcedure);
        // The time scale of 0.5 turns a frame of 0.06 s into 0.03 s of game time, while real time
        // stays unscaled.
        Assert.Contains("Wait.Update 0.030/0.060", s_journal);
        Assert.Contains("Wait.Leave shutdown=False", s_journal);
        Assert.Contains("End.Enter message=from launch", s_journal);

        // Disposed here to see the shutdown flag in the journal. The using declaration disposes
        // the host once more at the end, so Dispose must bear a second call.
        host.Dispose();
        Assert.Contains("End.Leave shutdown=True", s_journal);
    }

    [Theory]
    [InlineData("System.String", "The procedure machine stays idle: Type 'System.String' is not a concrete ProcedureBase.")]
    [InlineData("Nowhere.MissingEntrance", "The procedure machine stays idle: Cannot find type 'Nowhere.MissingEntrance' (the entrance procedure).")]
    public void A_type_that_is_no_procedure_or_a_missing_entrance_is_logged_and_leaves_the_machine_idle(string typeName, string expected)
    {
        using var host = new EngineHost();
        using var log = new LogCapture();
        // With System.String the entrance stays valid and the fault lies in the list alone. The
        // other name is missing both as entrance and in the list, and the message must name the
        // entrance.
        var procedure = AddProcedures(typeName == "System.String" ? typeof(LaunchProcedure).FullName! : typeName, typeof(LaunchProcedure));
        procedure.AvailableProcedureTypeNames = [typeof(LaunchProcedure).FullName!, typeName];

        host.RunFrames(2);

        Assert.True(log.Contains(expected), string.Join("\n", log.Entries.Select(e => e.Message)));
        Assert.Null(procedure.CurrentProcedure);
        Assert.Null(procedure.ProcedureFsm);
    }

    [Fact]
    public void Procedures_not_in_the_program_are_left_out_with_a_warning_and_the_others_run()
    {
        s_journal.Clear();
        using var host = new EngineHost();
        using var log = new LogCapture();
        var procedure = AddProcedures(typeof(LaunchProcedure).FullName!, typeof(LaunchProcedure), typeof(WaitProcedure), typeof(EndProcedure));
        // The missing type is in the list but is not the entrance, which is why the machine still
        // starts and merely warns.
        procedure.AvailableProcedureTypeNames = [.. procedure.AvailableProcedureTypeNames, "Nowhere.LaterProcedure"];

        host.RunFrames(2, 0.1);

        Assert.True(log.Contains("Procedures not in this program: Nowhere.LaterProcedure; the machine runs without them."));
        Assert.IsType<WaitProcedure>(procedure.CurrentProcedure);
        Assert.Same(procedure.CurrentProcedure, procedure.GetProcedure(typeof(WaitProcedure).FullName!));
        Assert.Null(procedure.GetProcedure("Nowhere.LaterProcedure"));
    }

    [Fact]
    public void Changing_to_a_procedure_that_is_not_registered_is_an_error()
    {
        s_journal.Clear();
        using var host = new EngineHost();
        using var log = new LogCapture();
        var procedure = AddProcedures(typeof(LaunchProcedure).FullName!, typeof(LaunchProcedure));

        // The first frame enters Launch; the second runs its update, which asks for WaitProcedure.
        // That type was not registered, so an error is logged and Launch stays current.
        host.RunFrames(2);

        Assert.True(log.Contains("has no state"));
        Assert.IsType<LaunchProcedure>(procedure.CurrentProcedure);
    }

    private sealed class LaunchProcedure : ProcedureBase
    {
        protected override void OnInit(IFsm<ProcedureComponent> fsm) => s_journal.Add("Launch.Init");

        protected override void OnEnter(IFsm<ProcedureComponent> fsm)
        {
            s_journal.Add("Launch.Enter");
            // The data belongs to the machine and not to this procedure, so it can still be read
            // two states later.
            fsm.SetData("Message", "from launch");
        }

        protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds) =>
            ChangeState<WaitProcedure>(fsm);
    }

    private sealed class WaitProcedure : ProcedureBase
    {
        private float _realTime;

        protected override void OnInit(IFsm<ProcedureComponent> fsm) => s_journal.Add("Wait.Init");

        /// <summary>
        /// Reset on entry and not in OnInit, which runs once per machine, so a second visit would
        /// start from zero too.
        /// </summary>
        protected override void OnEnter(IFsm<ProcedureComponent> fsm) => _realTime = 0f;

        protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
        {
            // Invariant formatting keeps the decimal point on machines with another culture, since
            // the journal is compared as text.
            s_journal.Add(FormattableString.Invariant($"Wait.Update {elapseSeconds:F3}/{realElapseSeconds:F3}"));
            _realTime += realElapseSeconds;
            if (_realTime > 0.1f) ChangeState<EndProcedure>(fsm);
        }

        /// <summary>
        /// The flag is false when another procedure takes over and true when the machine is shut
        /// down while this one is current.
        /// </summary>
        protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown) => s_journal.Add($"Wait.Leave shutdown={isShutdown}");
    }

    private sealed class EndProcedure : ProcedureBase
    {
        protected override void OnInit(IFsm<ProcedureComponent> fsm) => s_journal.Add("End.Init");

        protected override void OnEnter(IFsm<ProcedureComponent> fsm) => s_journal.Add($"End.Enter message={fsm.GetData<string>("Message")}");

        protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown) => s_journal.Add($"End.Leave shutdown={isShutdown}");
    }
}
