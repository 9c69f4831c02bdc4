/*
 * Checks that a sandbox laid over a MemoryPreferenceStore keeps its writes and deletions to
 * itself. Each test fills the lower store first, changes the sandbox, then reads both, so a leaked
 * write shows below and a lost one shows above.
 */
namespace Pathline.Tests.Platform.Services;

/// <summary>A sandbox over a store: reads see the store's values until the sandbox writes or deletes its own,
/// and nothing it does reaches the store underneath.</summary>
public class SandboxPreferenceStoreTests
{
    [Fact]
    public void Writes_and_deletions_stay_in_the_sandbox_and_reads_see_them_over_the_store()
    {
        var under = new MemoryPreferenceStore();
        under.SetInt("levelNum", 7);
        under.SetInt("PlayerMoney", 140);
        var sandbox = new SandboxPreferenceStore(under);

        Assert.Equal(7, sandbox.GetInt("levelNum"));
        using (sandbox.Batch())
        {
            sandbox.SetInt("levelNum", 8);
            sandbox.SetInt("hintSlow", 1);
            sandbox.DeleteKey("PlayerMoney");
        }
        // Saving before the reads lets the lower snapshot also prove that neither the batch's end
        // nor Save writes through.
        sandbox.Save();

        Assert.Equal(8, sandbox.GetInt("levelNum"));
        // The lower store still holds 140, so getting the caller's 5 needs the deletion itself to
        // be remembered; merely forgetting the sandbox's own value would let 140 show through.
        Assert.Equal(5, sandbox.GetInt("PlayerMoney", 5));
        Assert.False(sandbox.HasKey("PlayerMoney"));
        Assert.True(sandbox.HasKey("hintSlow"));
        Assert.Equal(new Dictionary<string, int> { ["hintSlow"] = 1, ["levelNum"] = 8 }, sandbox.Snapshot());
        Assert.Equal(new Dictionary<string, int> { ["PlayerMoney"] = 140, ["levelNum"] = 7 }, under.Snapshot());
    }

    [Fact]
    public void A_key_deleted_then_written_again_reads_as_written()
    {
        var under = new MemoryPreferenceStore();
        under.SetInt("k", 1);
        var sandbox = new SandboxPreferenceStore(under);
        sandbox.DeleteKey("k");
        sandbox.SetInt("k", 2);

        Assert.Equal(2, sandbox.GetInt("k"));
        Assert.True(sandbox.HasKey("k"));
        Assert.Equal(1, under.GetInt("k"));
    }
}
