#version 330
in vec3 vertexPosition;
uniform mat4 mvp;
out vec2 screen;
void main()
{
    // Drawn as one quad over the viewport in clip space; the fragment turns its position into a view direction.
    screen = vertexPosition.xy;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
