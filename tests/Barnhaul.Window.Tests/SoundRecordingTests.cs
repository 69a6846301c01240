namespace Barnhaul.Window.Tests;

/// <summary>
/// The game heard through PulseAudio's null sink: the main menu, a drive, a walk and a helicopter flight,
/// 20 s each, never silent for more than 2 s and never near clipping.
/// </summary>
public sealed class SoundRecordingTests : IDisposable
{
    const int Seconds = 20;
    readonly string dir = Directory.CreateTempSubdirectory("barnhaul-sound-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Records into NAME.wav for the given seconds once the game has drawn its first frame and its log file shows PATTERN. Uses the server .ci/run
    // started, else one of its own, and a sink of its own, so that recordings side by side stay apart.
    const string Recorder = """
        if ! pactl info >/dev/null 2>&1; then
          export XDG_RUNTIME_DIR=$(mktemp -d)
          pulseaudio -D --exit-idle-time=-1 -n --load=module-native-protocol-unix >/dev/null 2>&1 || { echo "no PulseAudio server could be started"; exit 3; }
          own=1
        fi
        sink=barnhaul_$$_$RANDOM
        module=$(pactl load-module module-null-sink sink_name=$sink) || exit 3
        export PULSE_SINK=$sink
        record() {
          # nothing plays before the first frame, which can come seconds after the log's first lines on a busy machine
          for line in "first frame drawn" "$2"; do
            timeout 150 bash -c "until grep -q '$line' '$LOG' 2>/dev/null; do sleep 0.2; done" || { echo "never saw: $line"; return 1; }
          done
          parec -d $sink.monitor --file-format=wav --channels=1 "$OUT/$1.wav" & local rec=$!
          sleep $3
          kill -INT $rec; wait $rec
        }
        finish() {
          kill $game 2>/dev/null; wait $game 2>/dev/null
          pactl unload-module $module
          [ -n "${own:-}" ] && pactl exit
        }
        """;

    Recording[] Record(string name, string gameArgs, params (string File, string After)[] takes)
    {
        var data = Path.Combine(dir, name + "-data");
        var steps = string.Join("\n", takes.Select(t => $"record {t.File} {Tools.Quote(t.After)} {Seconds} || status=1"));
        var script = $$"""
            OUT={{Tools.Quote(dir)}}; LOG={{Tools.Quote(Path.Combine(data, "barnhaul.log"))}}; status=0
            {{Recorder}}
            game --data-dir {{Tools.Quote(data)}} --set ConsentAd=1 {{gameArgs}} >"$OUT/{{name}}.out" 2>&1 &
            game=$!
            {{steps}}
            finish
            exit $status
            """;
        var r = Tools.OnVirtualScreen(script, timeoutSeconds: 240);
        Assert.True(r.ExitCode == 0, $"{name}: exit {r.ExitCode}\n{r.Output}\n{r.Error}\n{File.ReadAllText(Path.Combine(dir, name + ".out"))}");
        return takes.Select(t => new Recording(Path.Combine(dir, t.File + ".wav"))).ToArray();
    }

    [SoundFact]
    public void Menu_drive_walk_and_flight_each_play_with_no_long_silence_and_no_clipping()
    {
        // each in a window and a sink of its own, side by side: a level pauses when its window loses the focus
        var menu = Task.Run(() => Record("menu", "--scene NEWMAINMENU --seconds 40", ("menu", "first frame drawn")));
        var farm = Task.Run(() => Record("farm", "autoplay --mode 4 --level 0", ("drive", "FarmBot: while driving"), ("walk", "FarmBot: while walking")));
        var heli = Task.Run(() => Record("heli", "autoplay --heli 1 --seconds 40", ("flight", "first frame drawn")));
        var takes = new[] { ("menu", menu.Result[0]), ("drive", farm.Result[0]), ("walk", farm.Result[1]), ("flight", heli.Result[0]) };
        foreach (var (scene, take) in takes)
        {
            Console.WriteLine($"{scene}: {take}");
            Assert.True(take.Seconds > Seconds - 2, $"{scene}: only {take.Seconds:0.0} s were recorded");
            Assert.True(take.LongestSilence <= 2, $"{scene} fell silent: {take}");
            Assert.True(take.Peak < -1.0, $"{scene} comes too near clipping: {take}");
        }
    }
}
