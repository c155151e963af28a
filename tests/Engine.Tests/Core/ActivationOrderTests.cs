using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class ActivationOrderTests : EngineTestBase
{
    private sealed class ChildSeeker : ScriptComponent
    {
        public bool ChildActiveAtCreation;
        public Probe? FoundAtCreation;

        protected override void OnCreated()
        {
            base.OnCreated();
            ChildActiveAtCreation = Transform.GetChild(0).SceneObject.ActiveInHierarchy;
            FoundAtCreation = GetComponentInChildren<Probe>();
        }
    }

    public ActivationOrderTests()
    {
        Journal.Clear();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void ActivatingAParent_SettlesTheChildrenFirst_SoItsCreationSeesThem_CallbacksStillParentsFirst()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent<Probe>();
        ChildSeeker seeker = parent.AddComponent<ChildSeeker>();
        Journal.Clear();

        parent.SetActive(true);

        Assert.True(seeker.ChildActiveAtCreation);
        Assert.Same(child.GetComponent<Probe>(), seeker.FoundAtCreation);
        Assert.Equal("C.Created C.Activated", Journal.Text);
    }
}
