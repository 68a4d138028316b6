using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Tests.Core.Locks;

public class LockServiceTests
{
    private static readonly string[] Services = { "Move", "Camera", "HUDHide", "GamePause", "Music" };

    // Script: "+n" locks id n, "-n" releases it, "T"/"F" ticks and expects the variable true/false;
    // "set" writes true into the variable from outside.
    private static readonly string[] Scripts =
    {
        "+1 +2 T -1 T -2 F", // two lockers, released one by one
        "+1 +1 T -1 F",      // the same id locking twice counts once
        "+1 -1 F",           // lock and release before a tick never shows
        "-1 +1 F",           // additions apply before removals, whatever the call order
        "-3 F +1 T -3 T",    // releasing an id that never locked changes nothing
        "set T T",           // with no locker an outside write stands
        "set +1 T -1 F",     // the last release writes the variable back to false
        "+1 T set -1 F",     // as long as lockers hold, the lock service owns the variable
    };

    /// <summary>The five services behave alike: every script runs against each of them.</summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var service in Services)
        {
            foreach (var script in Scripts)
                data.Add(service, script);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void LockersTakeEffectAtTheTick(string service, string script) => Run(service, script);

    [Fact]
    public void TheGenericBaseKeepsLockersInArrivalOrderAndRemovesOneEntryPerRelease()
    {
        var service = new CountingLockService();
        service.RegisterObject("a");
        service.RegisterObject("b");
        service.RegisterObject("a");
        service.UnRegisterObject("a");
        Assert.Empty(service.GetObjectsByPredicate(_ => true));

        service.UpdateLocal();

        Assert.Equal(new[] { "b", "a" }, service.GetObjectsByPredicate(_ => true));
        Assert.True(service.IsLocked);
    }

    private static void Run(string service, string script)
    {
        var variable = ConfigAsset.Create<PlayerMoveLockVariable>("lock");
        var camera = ConfigAsset.Create<PlayerCameraLockVariable>("camera lock");
        var (add, remove, tick) = Make(service, variable, camera);
        BoolVariable watched = service == "Camera" ? camera : variable;
        int step = 0;
        foreach (var token in script.Split(' '))
        {
            step++;
            switch (token[0])
            {
                case '+': add(int.Parse(token[1..])); break;
                case '-': remove(int.Parse(token[1..])); break;
                case 's': watched.Value = true; break;
                default:
                    tick();
                    Assert.True(token == "T" == watched.Value, $"{service}: '{script}' at step {step}");
                    break;
            }
        }
    }

    private static (Action<int> Add, Action<int> Remove, Action Tick) Make(string service, PlayerMoveLockVariable variable, PlayerCameraLockVariable camera)
    {
        switch (service)
        {
            case "Move":
            {
                var s = new MoveLockService(variable);
                IMoveLockService contract = s;
                return (contract.AddLocker, contract.RemoveLocker, s.UpdateLocal);
            }
            case "Camera":
            {
                var s = new CameraLockService(camera);
                ICameraLockService contract = s;
                return (contract.AddLocker, contract.RemoveLocker, s.UpdateLocal);
            }
            case "HUDHide":
            {
                var s = new HUDHideService(variable);
                return (s.AddLocker, s.RemoveLocker, s.UpdateLocal);
            }
            case "GamePause":
            {
                var s = new GamePauseLockService(variable);
                return (s.AddLocker, s.RemoveLocker, s.UpdateLocal);
            }
            default:
            {
                var s = new MusicLockService(variable);
                return (s.AddLocker, s.RemoveLocker, s.UpdateLocal);
            }
        }
    }

    private sealed class CountingLockService : LockService<string>
    {
        public override bool IsLocked => Lockers.Count > 0;

        public override bool IsAlive => true;
    }
}
