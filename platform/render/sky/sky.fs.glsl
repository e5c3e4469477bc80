#version 330
in vec2 screen;
uniform vec4 zenithColor;
uniform vec4 horizonColor;
uniform vec4 groundColor;
uniform float horizonSharpness;
uniform float exposure;
// The camera's right, up and forward in the world; right and up are scaled to the viewport's edges.
uniform vec4 viewRight;
uniform vec4 viewUp;
uniform vec4 viewForward;
out vec4 finalColor;
void main()
{
    vec3 direction = normalize(viewForward.xyz + screen.x * viewRight.xyz + screen.y * viewUp.xyz);
    float height = direction.y;
    // 0 on the horizon, rising smoothly (flat at both ends) to 1 where the height of the direction
    // reaches 1 / sharpness.
    // The ground takes over four times as fast as the sky: haze lies above the horizon, not below it.
    // (A curve without powers: the software renderer spends most of the sky's time on them.)
    bool sky = height >= 0.0;
    float t = min(abs(height) * max(horizonSharpness, 0.01) * (sky ? 1.0 : 4.0), 1.0);
    float away = t * t * (3.0 - 2.0 * t);
    vec3 far = sky ? zenithColor.rgb : groundColor.rgb;
    finalColor = vec4(mix(horizonColor.rgb, far, away) * exposure, 1.0);
}
