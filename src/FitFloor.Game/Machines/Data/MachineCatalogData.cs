namespace _Game.Scripts.Machines.Data;

/// <summary>The catalogue machine holders build from: one template per machine kind.</summary>
public sealed class MachineCatalogData
{
    public List<BaseMachineData> machineDataList = new();

    /// <summary>The first entry for <paramref name="targetType"/>, or null.</summary>
    public BaseMachineData? GetMachine(MachineType targetType)
    {
        foreach (var data in machineDataList)
            if (data != null && data.currentType == targetType) return data;
        return null;
    }

    private static readonly Lazy<MachineCatalogData> StandardCatalog = new(CreateDefault);

    /// <summary>The shared standard catalogue (never changed at run time).</summary>
    public static MachineCatalogData Default => StandardCatalog.Value;

    /// <summary>A catalogue holding the standard template of every kind (<see cref="MachineTemplates"/>).</summary>
    public static MachineCatalogData CreateDefault()
    {
        var catalog = new MachineCatalogData();
        foreach (var type in Enum.GetValues<MachineType>())
            catalog.machineDataList.Add(new DefaultMachineData(type, MachineTemplates.For(type)));
        return catalog;
    }
}
