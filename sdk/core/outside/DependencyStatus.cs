namespace VornSDK.Core;

/// <summary>Whether the platform has what the analytics and remote-configuration services need.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableOther }
