namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Exercise seconds and money pieces per customer, for every machine kind.</summary>
public static class CustomerJobTimeAndMoney
{
    public const float DumbbellTime = 15f;
    public const int DumbbellMoney = 1;
    public const float KettleBellTime = 15f;
    public const int KettleBellMoney = 1;
    public const float YogaTime = 12f;
    public const int YogaMoney = 1;
    public const float PilatesTime = 15f;
    public const int PilatesMoney = 1;
    public const float TreadmillTime = 20f;
    public const int TreadmillMoney = 1;
    public const float SpinnerTime = 30f;
    public const int SpinnerMoney = 1;

    /// <summary>There is no swimming time: the swim route ends the exercise.</summary>
    public const int SwimmingMoney = 1;

    public const float StairMillTime = 20f;
    public const int StairMillMoney = 2;
    public const float ElipticTime = 10f;
    public const int ElipticMoney = 2;
    public const float TireTime = 16.8f;
    public const int TireMoney = 3;
    public const float AerobikTime = 15f;
    public const int AerobikMoney = 2;
    public const float ButterflyTime = 15f;
    public const int ButterflyMoney = 2;
    public const float PunchingBagTime = 20f;
    public const int PunchingBagMoney = 2;

    // No machine offers pole dancing; the values are kept with the rest.
    public const float PoleDanceTime = 15f;
    public const int PoleDanceMoney = 2;
}
