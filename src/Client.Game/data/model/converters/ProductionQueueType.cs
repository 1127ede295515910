namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The city's production queues: nine unit queues, defences and the hospital.</summary>
public enum ProductionQueueType
{
    Unit1 = 0,
    Unit2 = 1,
    Unit3 = 2,
    Unit4 = 3,
    Unit5 = 4,
    Unit6 = 5,
    Unit7 = 6,
    Unit8 = 7,
    Unit9 = 8,
    Defense = 9,
    Hospital = 10,
}
