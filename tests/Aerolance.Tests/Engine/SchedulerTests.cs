/*
 * Checks that a wait made through the world's scheduler ends on the same frame wherever in the
 * frame it began. Run builds a world with one Looper, runs it for half a second, arms it and then
 * steps the frames one at a time. The looper starts its loop from the chosen callback, from a
 * resumed routine or from outside the frame, and notes the frame count at the start and after each
 * wait. The tests compare those counts with arithmetic on the start frame.
 */
namespace Aerolance.Tests.Engine;

public class SchedulerTests
{
    private const float FRAME = 1f / 60;

    public enum Place { Frame, Physics, Animate, AfterFrame, Resumed, Outside }

    /// <summary>A loop of waits, started once from the chosen place after it is armed; it logs the frame of each step.</summary>
    private sealed class Looper : Component
    {
        public Place Place;
        public float Seconds;
        public int Steps;
        public bool Armed;
        public long StartFrame = -1;
        public readonly List<long> StepFrames = new();

        public void Start()
        {
            // Cleared first, because the callbacks run again on later frames and would start a
            // second loop that adds to the same list.
            Armed = false;
            StartFrame = World.Clock.FrameCount;
            World.Scheduler.Run(Loop);
        }

        private async Task Loop()
        {
            while (StepFrames.Count < Steps)
            {
                await World.Scheduler.Delay(Seconds);
                StepFrames.Add(World.Clock.FrameCount);
            }
        }

        private void At(Place place)
        {
            if (!Armed || Place != place) return;
            if (place == Place.Resumed) World.Scheduler.Run(ThenStart);
            else Start();
        }

        // Starts the loop from inside a routine that the scheduler has just resumed.
        private async Task ThenStart()
        {
            Armed = false;
            // The wait makes the rest run on a later resume, so StartFrame is taken there and not
            // when Arm was called.
            await World.Scheduler.Delay(0);
            Start();
        }

        protected override void OnPhysicsStep() => At(Place.Physics);
        protected override void OnFrame() => At(Place.Frame);
        protected override void OnAnimate() => At(Place.Animate);
        protected override void OnAfterFrame() => At(Place.AfterFrame);

        public void Arm()
        {
            Armed = true;
            // The other places wait for their callback to see the flag; these two have none, so
            // Arm starts them itself.
            if (Place == Place.Resumed) At(Place.Resumed);
            if (Place == Place.Outside) Start();
        }
    }

    public static TheoryData<Place> Places => new(Enum.GetValues<Place>());

    private static Looper Run(Place place, float seconds, int steps, int frames)
    {
        var world = new World();
        var looper = world.CreateNode("looper").Add<Looper>();
        looper.Place = place;
        looper.Seconds = seconds;
        looper.Steps = steps;
        world.Run(0.5f, FRAME);
        looper.Arm();
        for (var i = 0; i < frames; i++) world.RunFrame(FRAME);
        return looper;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_wait_counts_every_frame_after_the_one_it_was_made_in_wherever_it_was_made(Place place)
    {
        var looper = Run(place, 0.05f, 100, 400);

        Assert.True(looper.StartFrame >= 0);
        // 0.05 s at 60 frames a second is 3 frames, so step i falls on StartFrame + 3i; 100 steps
        // take 300 of the 400 frames.
        var expected = Enumerable.Range(1, 100).Select(i => looper.StartFrame + 3 * i);
        Assert.Equal(expected, looper.StepFrames);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_wait_of_no_time_still_yields_one_frame(Place place)
    {
        var looper = Run(place, 0, 10, 40);

        var expected = Enumerable.Range(1, 10).Select(i => looper.StartFrame + i);
        Assert.Equal(expected, looper.StepFrames);
    }

    [Fact]
    public void Sixty_frames_of_a_sixtieth_make_a_second()
    {
        var looper = Run(Place.Frame, 1, 5, 400);

        var expected = Enumerable.Range(1, 5).Select(i => looper.StartFrame + 60 * i);
        Assert.Equal(expected, looper.StepFrames);
    }
}
