using Drovik.Engine.Core;

namespace Drovik.Tests.Engine.Core;

public sealed class OneOfAKindTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_later_duplicate_destroys_itself_and_the_first_keeps_its_state_across_a_load()
    {
        var scenes = _test.World.Scenes;
        scenes.SetBuildList(new[]
        {
            new SceneDefinition("First", w => w.CreateObject("Manager").AddComponent<Keeper>()),
            new SceneDefinition("Second", w =>
            {
                w.CreateObject("Manager").AddComponent<Keeper>();
                w.CreateObject("SceneOnly");
            }),
        });
        scenes.LoadImmediately("First");
        var first = OneOfAKind.Get<Keeper>()!;
        first.Visits = 5;

        scenes.Load("Second");
        _test.Frames(2);

        Assert.Same(first, OneOfAKind.Get<Keeper>());
        Assert.Equal(5, first.Visits);
        Assert.Equal(1, _test.World.CountComponents(nameof(Keeper)));
        Assert.Single(_test.World.Objects, o => o.Name == "Manager");
        Assert.NotNull(_test.World.Find("SceneOnly"));
    }

    private sealed class Keeper : Component
    {
        public int Visits { get; set; }

        protected internal override void OnCreated()
        {
            if (OneOfAKind.Claim(this))
            {
                GameObject.DontDestroyOnLoad();
            }
        }
    }
}
