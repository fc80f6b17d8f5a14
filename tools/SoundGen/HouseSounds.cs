namespace HouseEscape.SoundGen;

/// <summary>The sounds of the house itself: locks, doors, drawers, lids, steps, water.</summary>
internal static class HouseSounds
{
    /// <summary>"itemgimmickin": the thunk of a thing settling into its place.</summary>
    public static Signal ItemGimmickIn(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.4);
        s.Mix(Foley.Thump(rate, 150, 75, 0.05, 41), 0);
        s.Mix(Voices.Wood(rate, 420, 0.04), 0, 0.5);
        s.Mix(Foley.Click(rate, 2500, 0.002, 42), 0, 0.3);
        return new Biquad(FilterKind.LowPass, rate, 3500).Apply(s);
    }

    /// <summary>"itemkeylockopen": the key turns, then the bolt clacks back.</summary>
    public static Signal ItemKeyLockOpen(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.5);
        s.Mix(Voices.Metal(rate, 2300, 0.012), 0.0, 0.6);
        s.Mix(Foley.Click(rate, 4000, 0.0015, 51), 0.0, 0.5);
        const double Bolt = 0.12;
        s.Mix(Voices.Metal(rate, 1500, 0.03), Bolt);
        s.Mix(Voices.Wood(rate, 320, 0.04), Bolt, 0.6);
        s.Mix(Foley.Click(rate, 3000, 0.002, 52), Bolt, 0.6);
        return Reverb.Apply(s, 0.1);
    }

    /// <summary>"openthedoor": the latch, then the door swinging away.</summary>
    public static Signal OpenTheDoor(int rate)
    {
        var s = Signal.OfSeconds(rate, 1.0);
        Latch(s, rate, 0.0, 1800, 61);
        s.Mix(Foley.Thump(rate, 110, 80, 0.05, 62), 0.02, 0.3);
        s.Mix(Air(rate, Foley.Swish(rate, 0.7, 300, 800, 0.7, 63, 0.35)), 0.05, 0.45);
        s.Mix(Foley.Creak(rate, 0.55, 55, 32, 650, 64), 0.08, 0.35);
        return Reverb.Apply(s, 0.15);
    }

    /// <summary>"closethedoor": a door that will not open, tried twice: the handle gives, the bolt knocks against its strike and rattles back.</summary>
    public static Signal CloseTheDoor(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.5);
        Tug(s, rate, 0.0, 1.0, 71);
        // The second try is quicker and weaker, as a hand gives up.
        Tug(s, rate, 0.17, 0.75, 75);
        return Reverb.Apply(s, 0.1);
    }

    /// <summary>"draweropen": a wooden drawer sliding out to its stop.</summary>
    public static Signal DrawerOpen(int rate) => Drawer(rate, 0.8, 0.55, 500, 800, 35, 240, 0.05, 0.6, 81);

    /// <summary>"drawerclose": the drawer pushed home, quicker and with a firmer knock.</summary>
    public static Signal DrawerClose(int rate) => Drawer(rate, 0.6, 0.32, 800, 550, 45, 200, 0.07, 0.8, 91);

    /// <summary>"boxopen": the catch of a lid, its hinge, the lid falling back open.</summary>
    public static Signal BoxOpen(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.65);
        s.Mix(Voices.Wood(rate, 950, 0.012), 0.0, 0.5);
        s.Mix(Foley.Friction(rate, 0.22, 1200, 1600, 1.5, 101, 25), 0.02, 0.35);
        const double Lands = 0.27;
        s.Mix(Voices.Wood(rate, 330, 0.045), Lands, 0.7);
        s.Mix(Foley.Thump(rate, 150, 100, 0.04, 102), Lands, 0.4);
        return s;
    }

    /// <summary>"slidedoor": a paper sliding door running along its wooden rail to the post.</summary>
    public static Signal SlideDoor(int rate)
    {
        var s = Signal.OfSeconds(rate, 1.2);
        const double Run = 0.9;
        s.Mix(Foley.Friction(rate, Run, 300, 380, 0.6, 111, 20, 0.05), 0.0, 0.8);
        // The paper panel hums faintly above the rail.
        s.Mix(Foley.Friction(rate, Run, 1800, 2000, 1.2, 112, 30, 0.05), 0.0, 0.15);
        s.Mix(Voices.Wood(rate, 280, 0.06), Run, 0.7);
        s.Mix(Foley.Thump(rate, 120, 90, 0.05, 113), Run, 0.4);
        return Reverb.Apply(s, 0.12);
    }

    /// <summary>"footsteps": two soft steps on a wooden floor.</summary>
    public static Signal Footsteps(int rate)
    {
        var s = Signal.OfSeconds(rate, 1.0);
        Step(s, rate, 0.02, 95, 1.0, 121);
        Step(s, rate, 0.5, 88, 0.85, 125);
        return Reverb.Apply(s, 0.1);
    }

    /// <summary>"water": a drop into a basin with a small splash, and two smaller drops after.</summary>
    public static Signal Water(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.9);
        // A drop rings as a bubble whose pitch rises as it closes, all within its short ring.
        s.Mix(Voices.Glide(rate, 600, 1600, 0.03, 0.022), 0.03);
        var splash = Voices.Burst(rate, 0.08, 131, new Biquad(FilterKind.HighPass, rate, 2500), Envelope.Hit(0.001, 0.015));
        s.Mix(new Biquad(FilterKind.LowPass, rate, 8000).Apply(splash), 0.03, 0.3);
        s.Mix(Voices.Glide(rate, 900, 2100, 0.025, 0.018), 0.33, 0.5);
        s.Mix(Voices.Glide(rate, 800, 1800, 0.025, 0.016), 0.57, 0.35);
        return Reverb.Apply(s, 0.35);
    }

    // The air a swinging door pushes is a low sound; the top of the noise would only hiss.
    private static Signal Air(int rate, Signal swish) => new Biquad(FilterKind.LowPass, rate, 2500).Apply(swish);

    private static void Latch(Signal s, int rate, double at, double metalHz, ulong seed, double gain = 0.5)
    {
        s.Mix(Voices.Metal(rate, metalHz, 0.02), at, gain);
        s.Mix(Voices.Wood(rate, 480, 0.03), at, gain * 1.2);
        s.Mix(Foley.Click(rate, metalHz * 1.5, 0.0015, seed), at, gain);
    }

    // One pull at a locked handle: the lever's click, the door stopped by its bolt, the bolt rattling in the strike.
    private static void Tug(Signal s, int rate, double at, double gain, ulong seed)
    {
        s.Mix(Voices.Metal(rate, 1900, 0.012), at, 0.35 * gain);
        const double Knock = 0.025;
        s.Mix(Foley.Thump(rate, 140, 100, 0.035, seed), at + Knock, 0.6 * gain);
        s.Mix(Voices.Wood(rate, 310, 0.03), at + Knock, 0.7 * gain);
        s.Mix(Foley.Click(rate, 3200, 0.0015, seed + 1), at + Knock, 0.5 * gain);
        const double Rattle = 0.065;
        s.Mix(Voices.Metal(rate, 2400, 0.008), at + Rattle, 0.25 * gain);
        s.Mix(Foley.Click(rate, 2600, 0.0012, seed + 2), at + Rattle, 0.35 * gain);
    }

    private static Signal Drawer(int rate, double length, double slide, double fromHz, double toHz, double grainHz, double knockHz, double knockDecay, double knock, ulong seed)
    {
        var s = Signal.OfSeconds(rate, length);
        s.Mix(Foley.Friction(rate, slide, fromHz, toHz, 0.9, seed, grainHz), 0.0, 0.8);
        s.Mix(Voices.Wood(rate, knockHz, knockDecay), slide, knock);
        s.Mix(Foley.Thump(rate, knockHz / 2, knockHz / 3, knockDecay, seed + 1), slide, knock * 0.7);
        return s;
    }

    private static void Step(Signal s, int rate, double at, double hz, double gain, ulong seed)
    {
        // Short and dull: a long low ring would sound like a drum, not a foot.
        s.Mix(Foley.Thump(rate, hz, hz * 0.63, 0.03, seed, 0.6), at, gain);
        s.Mix(Voices.Burst(rate, 0.08, seed + 1, new Biquad(FilterKind.LowPass, rate, 900), Envelope.Hit(0.005, 0.025)), at, 0.45 * gain);
        s.Mix(Voices.Wood(rate, 180, 0.03), at, 0.2 * gain);
    }
}
