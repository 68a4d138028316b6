/*
 * Fills a DescriptionsLibrary with good, empty, unknown and duplicate entries and checks what Init
 * and the lookups make of them. Entries must be added before Init, since that call builds the
 * lookup by kind and id. Each test starts with an empty container of its own.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class DescriptionsLibraryTests : CoreTestBase
{
    private readonly DescriptionsLibraryContainer container = ConfigAsset.Create<DescriptionsLibraryContainer>("DescriptionsLibrary");
    private DescriptionsLibrary Library => container.DescriptionsLibrary;

    [Fact]
    public void Init_registers_the_valid_entries_warns_once_per_empty_entry_and_skips_unknown_kinds()
    {
        // A container whose description is of a kind the library has no lookup for; Init must pass
        // over it and still register the entries that follow.
        var unknown = ConfigAsset.Create<UnknownKindDescriptionContainer>("Unknown");
        unknown.description = new UnknownKindDescription();
        Library.Descriptions.Add(null);
        Library.Descriptions.Add(unknown);
        Library.Descriptions.Add(TestDescriptions.InitServicesState("InitServicesState", container));
        Library.Descriptions.Add(TestDescriptions.InitServicesState("OtherStartUp", container));

        // Capturing starts just before Init, so only the lines from that call and the lookups are
        // counted.
        using var log = new LogCapture();
        Library.Init();

        // Only the null entry may give this warning; the unknown kind must not be reported as
        // empty.
        Assert.Single(log.Lines, e => e.Level == LogLevel.Warning && e.Message == "description in Descriptions == null");
        Assert.Equal(GameStateIdentifierMap.InitServicesState, Library.GetInitServicesStateDescription(GameStateIdentifierMap.InitServicesState).Id);
        // The id comes from the name, so the same string given to IndexGenerator finds the second
        // description of the same kind.
        Assert.NotNull(Library.GetInitServicesStateDescription(IndexGenerator.GetIndexForType("OtherStartUp")));
    }

    [Fact]
    public void Missing_id_fails_loudly_with_the_kind_name_first()
    {
        Library.Init();
        // Init ran on an empty list, so the lookup must throw and name the missing kind and id
        // rather than return null.
        var error = Assert.Throws<KeyNotFoundException>(() => Library.GetInitServicesStateDescription(0));
        Assert.Equal("InitServicesStateDescription description with id 0 not found", error.Message);
    }

    [Fact]
    public void Two_descriptions_of_one_kind_and_id_fail_init()
    {
        // Both have the same name and so the same id. Init has to refuse the clash, not let one
        // description silently replace the other.
        Library.Descriptions.Add(TestDescriptions.InitServicesState("InitServicesState", container));
        Library.Descriptions.Add(TestDescriptions.InitServicesState("InitServicesState", container));
        Assert.Throws<ArgumentException>(() => Library.Init());
    }

    [Fact]
    public void Each_read_of_GetState_builds_a_new_state()
    {
        Library.Descriptions.Add(TestDescriptions.InitServicesState("InitServicesState", container));
        Library.Init();
        var description = Library.GetInitServicesStateDescription(GameStateIdentifierMap.InitServicesState);
        // GetState is read like a property but hands out a fresh object each time, so callers who
        // need the same state must keep the one they got.
        Assert.NotSame(description.GetState, description.GetState);
    }
}
