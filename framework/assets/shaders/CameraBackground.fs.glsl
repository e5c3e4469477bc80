// A vertical two-colour gradient: the second colour at the bottom, the first at the top. The offset
// slides the blend: 1 shows only the first colour, -1 only the second.
in float heightFraction;

uniform vec4 firstColor;
uniform vec4 secondColor;
uniform float gradientOffset;

out vec4 finalColor;

void main()
{
    float t = clamp(heightFraction + gradientOffset, 0.0, 1.0);
    finalColor = mix(secondColor, firstColor, t);
}
